using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Words;

namespace CatCards.Shared;

/// <summary>
/// Fills its object's text from the word tables by key, and fills it again whenever the language changes, so that
/// a switch shows at once without rebuilding a scene. Texts that change with the play set a new key here rather
/// than a value on the text.
/// </summary>
public sealed class Wording : Component
{
    Text? text;
    string key = "", argument = "";
    Language written;
    bool dirty = true;

    /// <summary>The key of the line shown; an empty key shows nothing.</summary>
    public string Key => key;

    /// <summary>The key of the line put into the shown line's "{0}", or empty.</summary>
    public string Argument => argument;

    /// <summary>Shows the line under <paramref name="lineKey"/>, with the line under <paramref name="argumentKey"/> in its "{0}".</summary>
    public void Show(string lineKey, string argumentKey = "")
    {
        (key, argument, dirty) = (lineKey, argumentKey, true);
        if (Object != null) Write();
    }

    protected override void OnActivate() => Write();

    protected override void OnUpdate() => Write();

    void Write()
    {
        var language = Languages.Of(Settings);
        if (!dirty && language == written) return;
        (written, dirty) = (language, false);
        text ??= Object.Require<Text>();
        var line = key.Length == 0 ? "" : Wordbook.Get(language, key);
        text.Value = argument.Length == 0 ? line : string.Format(line, Wordbook.Get(language, argument));
    }
}
