/*
 * Turns the argument list into launch options and builds the help text. Parse reads from left to
 * right, replacing its options with an updated copy for each argument, and stops at the first one
 * it cannot accept. A refusal writes its own message, then goes through Fail, which adds the hint
 * and gives the null that Parse returns. Options that exclude each other are compared after the
 * loop, so their order does not matter. Nothing here prints the help or ends the process: the
 * caller acts on ShowHelp, on null and on the string from Usage.
 */
using System.Globalization;
using System.Text;
using CatCards.Desktop.Storage;
using CatCards.Engine.Scripting;

namespace CatCards.Desktop.Hosting;

/// <summary>Reads the app's options and writes its usage.</summary>
public static class CommandLine
{
    /// <summary>Exit status for a command line that cannot be run.</summary>
    public const int UsageError = 2;

    /// <summary>The options of <paramref name="args"/>, or null after writing what is wrong to <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter error)
    {
        // ScriptPath and Camera are null until given, which the checks for a repeated script and
        // for conflicting camera options rely on.
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument and moves the loop's own index past it, so the value is not
            // read again as an option. Whatever follows is taken, even if it starts with a dash:
            // "--script --help" names a script called "--help". At the end of the list it writes
            // the message itself, and the caller only has to return Fail.
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                error.WriteLine($"catcards: {arg} needs a value.");
                return null;
            }
            switch (arg)
            {
                // Parsing goes on after this, so "--help --bogus" is still refused and returns
                // null.
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--fixed-step":
                    options = options with { FixedStep = true };
                    break;
                case "--no-camera":
                    options = options with { NoCamera = true };
                    break;
                case "--script":
                    // Checked before the value is read, so a second --script is reported as a
                    // repeat even with nothing after it. Repeating --camera or --size is allowed,
                    // and the last one counts.
                    if (options.ScriptPath != null)
                    {
                        error.WriteLine("catcards: --script is given twice; a run plays one script.");
                        return Fail(error);
                    }
                    if (Value() is not { } script) return Fail(error);
                    options = options with { ScriptPath = script };
                    break;
                case "--camera":
                    if (Value() is not { } camera) return Fail(error);
                    // Has to precede the file check below, as it guarantees that a path follows
                    // "file:".
                    if (!IsCamera(camera))
                    {
                        error.WriteLine($"catcards: '{camera}' is not a camera; use virtual, a device number, or file:PATH.");
                        return Fail(error);
                    }
                    // The video library would wait for ever on a pipe's writer.
                    if (camera.StartsWith("file:", StringComparison.Ordinal) && !SmallFile.RegularOrMissing(camera["file:".Length..]))
                    {
                        error.WriteLine($"catcards: '{camera["file:".Length..]}' is not a regular file; the camera plays video files only.");
                        return Fail(error);
                    }
                    options = options with { Camera = camera };
                    break;
                case "--size":
                    if (Value() is not { } size) return Fail(error);
                    // One null covers a wrong form and a side out of range, so the message states
                    // both the form and the limits.
                    if (WindowSize(size) is not { } pixels)
                    {
                        error.WriteLine($"catcards: '{size}' is not a window size; use WIDTHxHEIGHT, from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}.");
                        return Fail(error);
                    }
                    options = options with { Size = pixels };
                    break;
                default:
                    // The words cards, track and icon from the usage text have no case here and
                    // would be refused as unexpected arguments, so a caller has to deal with them
                    // before Parse.
                    error.WriteLine(arg.StartsWith('-') ? $"catcards: unknown option '{arg}'." : $"catcards: unexpected argument '{arg}'.");
                    return Fail(error);
            }
        }
        // Compared only once everything is read, so the pair is refused in either order, and also
        // alongside --help.
        if (options.NoCamera && options.Camera != null)
        {
            error.WriteLine("catcards: --camera and --no-camera cannot be used together.");
            return Fail(error);
        }
        return options;
    }

    /// <summary>
    /// Returns null under the type of Parse, so a refusal can be written as a single return. The
    /// specific message must already be written, as this adds only the general hint.
    /// </summary>
    static LaunchOptions? Fail(TextWriter error)
    {
        error.WriteLine("Try 'catcards --help'.");
        return null;
    }

    /// <summary>The smallest window the app lays out, in pixels; also the window's least size when dragged.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    /// <summary>
    /// Applies to width and height alike, and is itself allowed.
    /// </summary>
    const int MaxSide = 8192;

    // "WIDTHxHEIGHT" in pixels, or null.
    static (int, int)? WindowSize(string value)
    {
        // Only a lower-case x separates: "1280X720" stays one part and "1x2x3" gives three, and
        // both are refused.
        var parts = value.Split('x');
        // NumberStyles.None admits digits only, so signs, spaces and separators fail, as does a
        // number too large for an int. The limits are inclusive: 320x180 passes and 319x180 does
        // not.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width < MinWidth || height < MinHeight || width > MaxSide || height > MaxSide)
            return null;
        return (width, height);
    }

    /// <summary>
    /// Judges the form alone, not whether such a device exists. "0" passes, while "-1" fails
    /// because signs are not admitted, and a bare "file:" fails for want of a path. The words are
    /// case-sensitive.
    /// </summary>
    static bool IsCamera(string value) =>
        value == "virtual"
        || int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out _)
        || (value.StartsWith("file:", StringComparison.Ordinal) && value.Length > "file:".Length);

    /// <summary>The usage text: every option, and the verbs a script may use.</summary>
    public static string Usage(IEnumerable<IScriptVerb> verbs)
    {
        // The text is laid out by hand for a fixed-width terminal, with descriptions aligned by
        // spaces, so a new option needs its lines broken and indented to match.
        var sb = new StringBuilder();
        sb.AppendLine("Usage: catcards [options]");
        sb.AppendLine("       catcards cards --out DIR [--force]  write every card as ID.png and the printable A4");
        sb.AppendLine("                                     sheets; files already there are replaced only with --force");
        sb.AppendLine("       catcards cards --list         list the cards: id, name, content object, cat number");
        sb.AppendLine("       catcards track [--json] IMAGE...  find the cards in pictures and print what was found");
        sb.AppendLine("       catcards icon --out FILE --size N  write the app's icon as a PNG of N pixels square");
        sb.AppendLine();
        sb.AppendLine("Opens CatCards in a window of 1280 x 720 (or --size); F11 toggles full screen. The window needs a graphical");
        sb.AppendLine("session (on a machine without a screen: xvfb-run -a catcards ...). One copy runs per data folder;");
        sb.AppendLine("a second one says so and exits with status 1.");
        sb.AppendLine();
        sb.AppendLine("Options:");
        sb.AppendLine("  --script FILE    play the script FILE in the window instead of taking the mouse and keys;");
        // These statuses are a promise to scripts that call the app; the 2 agrees with UsageError.
        sb.AppendLine("                   the exit status is 0 when it ends, 1 when an expectation fails or a");
        sb.AppendLine("                   screenshot cannot be saved, 2 when the script is wrong. Found before the");
        sb.AppendLine("                   window opens: unknown verbs, expectations and keys, wrong argument counts,");
        // This limit and the tilt below are read from the constants, so the help follows when they
        // change.
        sb.AppendLine($"                   numbers that are not finite, waits and deadlines outside 0 to {CoreVerbs.MaxSeconds} s, tilts");
        sb.AppendLine($"                   outside 0 to {Ar.ArCamera.MaxCardTilt}, card ids not in the deck. Found when the line runs: paths");
        sb.AppendLine("                   that name nothing (after 'wait until', still at its deadline), and cards");
        sb.AppendLine("                   moved or removed that are not on the desk. 'wait until EXPECTATION SECONDS'");
        sb.AppendLine("                   waits until an expect line would hold, SECONDS of app time at most");
        sb.AppendLine("  --fixed-step     advance every frame by exactly 1/60 s, so that scripted runs repeat exactly;");
        sb.AppendLine("                   a scripted run then goes as fast as frames can be drawn");
        sb.AppendLine("  --camera SOURCE  the camera: virtual (the virtual desk), a webcam number N, or file:PATH");
        sb.AppendLine("                   (a video played as a camera); without it, the first webcam, else the desk");
        sb.AppendLine("  --no-camera      use no webcam: the menu shows no camera picture, the AR scene the desk");
        // The least size is spelled out here, so it has to be edited together with MinWidth and
        // MinHeight.
        sb.AppendLine("  --size WxH       open the window W pixels wide and H high, e.g. 1920x1080 (least 320x180)");
        sb.AppendLine("  --help           show this text");
        sb.AppendLine();
        sb.AppendLine("Script verbs, one command a line, '#' starts a comment:");
        // Names appear in the order the caller supplies, and an empty sequence leaves just the
        // heading.
        foreach (var verb in verbs) sb.AppendLine("  " + verb.Name);
        sb.AppendLine();
        sb.AppendLine("Mouse: the left button is one finger; Ctrl + drag pinches with two fingers; the wheel pinches too.");
        return sb.ToString();
    }
}
