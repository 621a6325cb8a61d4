using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;
using CatCards.Menu;
using CatCards.Shared;
using CatCards.Tests.Menu;

namespace CatCards.Tests.Collection;

/// <summary>Steps to the collection and the panels behind it, as a child taps through them.</summary>
public abstract class ViewerTest(IGallerySaver? gallery = null) : AppTest(gallery)
{
    protected const string Collection = "Canvas/ShouCangPanel";
    protected const string ModelPanel = "Canvas/ModelPanel";
    protected const string PhotoPanel = "Canvas/TakingPicturesPanel";
    protected const string InfoPanel = "Canvas1/InfoModelPanel";
    protected const string HelpPanel = "Canvas1/TakingPictureHelpPanel";

    /// <summary>Starts with consent given and the keys given, and opens the collection from the select panel.</summary>
    protected void OpenCollection(params (string Key, int Value)[] keys)
    {
        Given([("IsFirstPlay", 1), .. keys]);
        StartMenu();
        Host.Advance(2.1f);
        Host.Click("Canvas/StartPanel/StartButton");
        Host.Advance(1.1f);
        Host.Click("Canvas/SelectPanel/ShouCangButton");
        Host.Advance(1f);
    }

    /// <summary>Presses collection slot <paramref name="slot"/> (1 … 8) and lets the cat finish popping up.</summary>
    protected void OpenSlot(int slot)
    {
        Host.Click($"{Collection}/Slot{slot}");
        Host.Advance(1.1f);
    }

    /// <summary>Opens the photo panel from the open model panel; the first visit's help is closed again.</summary>
    protected void OpenPhotoPanel(bool closeHelp = true)
    {
        Host.Click($"{ModelPanel}/TakingPictureButton");
        Host.Advance(1.1f);
        if (!closeHelp) return;
        Host.Click($"{HelpPanel}/BackPanel/CloseButton");
        Host.Advance(1f);
    }

    protected GameController Controller => GameController.instance!;

    /// <summary>The cat model of cat number <paramref name="n"/> under the model root.</summary>
    protected SceneObject Cat(int n) => Host.Find("Model").GetChild(n - 1);

    /// <summary>Cat numbers of the models shown now.</summary>
    protected int[] ShownCats => [.. Enumerable.Range(1, 8).Where(n => Cat(n).ActiveSelf)];

    /// <summary>Where cat <paramref name="n"/>'s collider is on the screen, in pixels.</summary>
    protected Vector2 ScreenPointOf(int n)
    {
        var camera = Physics.MainCamera(Host.Scene)!;
        var p = camera.WorldToScreenPoint(Cat(n).Require<Collider>().WorldCenter, Host.Game.ScreenSize);
        return new Vector2(p.X, p.Y);
    }

    protected Sprite? InfoPicture => Get<Engine.UI.Image>($"{InfoPanel}/BackPanel/InfoImage")!.Sprite;
}
