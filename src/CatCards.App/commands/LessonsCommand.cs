using System.Text;
using CatCards.Content;
using CatCards.Desktop.Storage;

namespace CatCards.Commands;

/// <summary>
/// "catcards lessons --out DIR [--force]": writes what scripts/make-lessons.sh turns into the lesson videos. For
/// lesson N and slide K: "N/K.rgba" (the picture, 640 x 360 raw RGBA), "N/K.words" (the big words) and "N/K.say"
/// (the voice). Files already there are replaced only with --force.
/// </summary>
public static class LessonsCommand
{
    /// <summary>Runs the verb with its arguments (after "lessons"); returns the exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        bool force = args.Contains("--force");
        var rest = args.Where(a => a != "--force").ToList();
        if (rest is not ["--out", var dir] || args.Count - rest.Count > 1)
        {
            error.WriteLine("usage: catcards lessons --out DIR [--force]");
            return 2;
        }
        if (!OutputFile.MayWrite(Files(dir).Select(f => f.Path), force, error)) return 1;
        try
        {
            foreach (var (path, content) in Files(dir)) OutputFile.Write(path, content());
            output.WriteLine($"wrote {Lessons.All.Count} lessons to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot write the lessons to '{dir}': {e.Message}");
            return 1;
        }
    }

    // Every file of every slide, with what it holds, made only when it is written.
    static IEnumerable<(string Path, Func<byte[]> Content)> Files(string dir)
    {
        for (int n = 1; n <= Lessons.All.Count; n++)
        {
            var lesson = Lessons.All[n - 1];
            for (int k = 0; k < lesson.Slides.Count; k++)
            {
                string stem = Path.Combine(dir, n.ToString(), (k + 1).ToString());
                var slide = lesson.Slides[k];
                int index = k;
                yield return (stem + ".rgba", () => LessonPictures.Slide(lesson, index).Pixels);
                yield return (stem + ".words", () => Encoding.UTF8.GetBytes(slide.Words));
                yield return (stem + ".say", () => Encoding.UTF8.GetBytes(slide.Say));
            }
        }
    }
}
