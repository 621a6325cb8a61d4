Console.WriteLine("catcards");
