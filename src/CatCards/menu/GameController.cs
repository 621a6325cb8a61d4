using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Menu;

/// <summary>
/// The menu scene's controller: the single instance the other menu panels reach, the start-up step that
/// unlocks the collection slots and brings up the start or the select panel, the shared viewing state, and
/// the quit keys.
/// </summary>
public sealed class GameController : Component
{
    const int CatCount = 8;

    /// <summary>Cat numbers found so far, in order of discovery, as read when the menu scene started.</summary>
    public List<int> findModelList = [];

    /// <summary>True once the start-up step has run.</summary>
    public bool isStart;

    string[] modelName = [];

    /// <summary>The eight collection slot buttons; element k − 1 shows the cat stored in discovery slot k.</summary>
    public Button[] shouCangButton = [];

    /// <summary>True once the AR scene has been entered in this process; it is never set back.</summary>
    public static bool isARSceneBack;

    StartPanel startPanel = null!;
    SelectPanel selectPanel = null!;

    /// <summary>Cat number of the cat being viewed.</summary>
    public int showModel;

    /// <summary>True while the model panel is open.</summary>
    public bool isInModelPanel;

    /// <summary>The collection picture of each cat, indexed by cat number − 1.</summary>
    public Sprite[] shouCangCatSprites = [];

    /// <summary>The controller of the loaded menu scene; null once that scene is gone, so that it does not keep the whole dead scene alive.</summary>
    public static GameController? instance;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        instance = this;
        startPanel = Object.RequireChild<StartPanel>("StartPanel");
        selectPanel = Object.RequireChild<SelectPanel>("SelectPanel");
        findModelList = [];
        modelName = ["model1", "model2", "model3", "model4", "model5", "model6", "model7", "model8"];
        // Deferred so that every panel has found its children and attached its buttons before one is entered.
        Invoke(nameof(ChangeIsStart), 0.1f);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    void ChangeIsStart()
    {
        isStart = true;
        RefresFindModelList();
        if (isARSceneBack) selectPanel.OnEnter();
        else startPanel.OnEnter();
    }

    void RefresFindModelList()
    {
        for (int k = 1; k <= modelName.Length; k++)
        {
            int v = Settings.GetInt(modelName[k - 1]);
            // The app only ever stores 1 … 8; anything else counts as an empty slot rather than a picture we lack.
            if (v < 1 || v > CatCount) continue;
            findModelList.Add(v);
            var button = shouCangButton[k - 1];
            button.Interactable = true;
            button.Object.Require<ICatSlot>().SetCat(v);
            var image = button.Object.GetChild(0).Require<Image>();
            image.Sprite = shouCangCatSprites[v - 1];
            image.Color = Color.White;
            image.RaycastTarget = false;
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (QuitKeys.Pressed(Input)) Game.Quit();
    }
}
