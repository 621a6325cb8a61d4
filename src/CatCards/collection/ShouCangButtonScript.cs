using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Menu;
using CatCards.Shared;

namespace CatCards.Collection;

/// <summary>
/// One collection slot: once the start-up step has unlocked it with a cat number, a press opens the model panel
/// with that cat and hides the collection.
/// </summary>
public sealed class ShouCangButtonScript : Component, ICatSlot
{
    ModelPanel modelPanel = null!;
    ShouCangPanel shouCangPanel = null!;
    Button button = null!;

    /// <summary>The cat number this slot opens, set when the slot is unlocked.</summary>
    public int modelNum;

    /// <inheritdoc/>
    public void SetCat(int cat) => modelNum = cat;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var canvas = Scene.Require("Canvas");
        modelPanel = canvas.RequireChild<ModelPanel>("ModelPanel");
        shouCangPanel = canvas.RequireChild<ShouCangPanel>("ShouCangPanel");
        button = Object.Require<Button>();
        button.Click += ButtonOnClick;
    }

    /// <summary>Opens this slot's cat; the model panel reads the viewed cat during its entry, so it is set first.</summary>
    public void ButtonOnClick()
    {
        GameController.instance!.showModel = modelNum;
        // The information card of this cat is one tap away from here.
        CatInfoPictures.Sprite(modelNum).Prepare();
        modelPanel.OnEnter();
        shouCangPanel.OnExit();
    }
}
