using CatCards.Content;

namespace CatCards.Commands;

/// <summary>
/// "catcards lessons --out DIR": writes what scripts/make-lessons.sh turns into the lesson videos. For lesson N and
/// slide K: "N/K.rgba" (the picture, 640 x 360 raw RGBA), "N/K.words" (the big words) and "N/K.say" (the voice).
/// </summary>
public static class LessonsCommand
{
    /// <summary>Runs the verb with its arguments (after "lessons"); returns the exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args is not ["--out", var dir])
        {
            error.WriteLine("usage: catcards lessons --out DIR");
            return 2;
        }
        try
        {
            for (int n = 1; n <= Lessons.All.Count; n++)
            {
                var lesson = Lessons.All[n - 1];
                string folder = Path.Combine(dir, n.ToString());
                Directory.CreateDirectory(folder);
                for (int k = 0; k < lesson.Slides.Count; k++)
                {
                    string stem = Path.Combine(folder, (k + 1).ToString());
                    File.WriteAllBytes(stem + ".rgba", LessonPictures.Slide(lesson, k).Pixels);
                    File.WriteAllText(stem + ".words", lesson.Slides[k].Words);
                    File.WriteAllText(stem + ".say", lesson.Slides[k].Say);
                }
            }
            output.WriteLine($"wrote {Lessons.All.Count} lessons to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot write the lessons to '{dir}': {e.Message}");
            return 1;
        }
    }
}
