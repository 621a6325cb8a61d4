using System.Numerics;
using CatCards.Collection;
using CatCards.Content;
using CatCards.Content.Cats;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Scenes.Ui;
using CatCards.Shared;
using CatCards.Words;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes;

// The information card: the cat's picture with its name and facts written on the page beside the portrait,
// resting small on the model panel's info button until it is opened; its close button hangs under its edge.
static class InfoCardLayout
{
    public static void Build(SceneObject canvas1)
    {
        var panel = PanelSounds.Add(Panel(canvas1, "InfoModelPanel"));
        var card = RestingCard(panel, InfoModelPanel.CardRest, InfoModelPanel.CardRestScale, new Vector2(1500, 780), Palette.Teal, Palette.Sand);

        var pictures = Enumerable.Range(1, CatBreeds.Count).Select(CatInfoPictures.Sprite).ToArray();
        var infoImage = Rect(card, "InfoImage", Vector2.Zero, new Vector2(1440, 720));
        var picture = Picture(infoImage, Color.White, pictures[0]);
        var words = infoImage.AddComponent<InfoCardWords>();
        words.picture = picture;
        words.pictures = pictures;
        words.names = [.. Enumerable.Range(1, CatBreeds.Count).Select(Wordbook.Breed)];
        words.facts = [.. Enumerable.Range(1, CatBreeds.Count).Select(cat => Enumerable.Range(1, Wordbook.FactLines).Select(line => Wordbook.Fact(cat, line)).ToArray())];
        words.nameText = Label(infoImage, "Name", "", new Vector2(357, 250), new Vector2(640, 110), 72, Palette.CoralDeep).Object.Require<Wording>();
        words.factTexts = [.. Enumerable.Range(0, Wordbook.FactLines).Select(i =>
            Label(infoImage, "Fact" + (i + 1), "", new Vector2(357, 120 - 114 * i), new Vector2(600, 104), 34, Palette.Ink, TextAlign.Left).Object.Require<Wording>())];

        // The card reads the cat it shows, which the viewer holds.
        SpeakButtons.Add(card, new Vector2(740, 380), panel.Require<UiGroup>(), () => SpokenLines.InfoCard(GameController.instance?.showModel ?? 1));
        var close = CornerButton(card, "CloseButton", new Vector2(0.5f, 0f), InfoModelPanel.CloseButtonPlace, Icons.Close,
            Palette.Coral, Palette.CoralDeep, Color.White);
        close.Object.LocalScale = new Vector3(0.9f);
        panel.AddComponent<InfoModelPanel>().catInfoSprite = pictures;
    }
}
