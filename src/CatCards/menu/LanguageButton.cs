using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Shared;
using CatCards.Words;

namespace CatCards.Menu;

/// <summary>
/// The big flag button: shows the flag of the other language, and a press switches to it and keeps the choice.
/// Every text on screen follows at once, each by its own key.
/// </summary>
public sealed class LanguageButton : Component
{
    /// <summary>The flag on the button's face.</summary>
    public Image flag = null!;

    protected override void OnCreate() => Object.Require<Button>().Click += LanguageButtonOnClick;

    /// <summary>Switches to the other language.</summary>
    public void LanguageButtonOnClick() => Languages.Toggle(Settings);

    // Both panels carry a button, and either may switch the language while the other is hidden.
    protected override void OnUpdate() => flag.Sprite = Flags.Of(Other(Languages.Of(Settings)));

    static Language Other(Language language) => language == Language.English ? Language.Chinese : Language.English;
}
