using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("CatCards.Desktop.Tests")]
