using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Menu;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The language button in a panel's top right corner: a big flag over the other language's own name for itself.
static class LanguageButtonLayout
{
    static readonly Vector2 Size = new(210, 160);

    public static void Add(SceneObject panel)
    {
        var button = CandyButton(panel, "LanguageButton", new Vector2(-130, -100), Size, Palette.Sand, Palette.SandDeep, 40, anchor: Vector2.One);
        var face = Face(button);
        var flag = Picture(Rect(face, "Flag", new Vector2(0, 22), new Vector2(144, 96)), Color.White, Flags.Of(Words.Language.Chinese));
        flag.OutlineWidth = 4;
        flag.OutlineColor = Color.White;
        Label(face, "Label", "language.other", new Vector2(0, -52), new Vector2(200, 48), 34, Palette.Ink);
        button.Object.AddComponent<LanguageButton>().flag = flag;
    }
}
