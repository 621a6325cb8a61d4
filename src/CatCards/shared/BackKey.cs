using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.UI;

namespace CatCards.Shared;

/// <summary>
/// Escape means back, as on a desktop: a press presses the close or back button of whatever is on top, the first of
/// <see cref="Buttons"/> that the pointer could reach now, and runs <see cref="Otherwise"/> when none can be reached.
/// A held key goes back once. Home still quits (<see cref="QuitKeys"/>).
/// </summary>
public sealed class BackKey : Component
{
    Button[] buttons = [];

    /// <summary>Paths of the scene's close and back buttons, the one drawn on top first.</summary>
    public string[] Buttons { get; set; } = [];

    /// <summary>What the key does when no button of <see cref="Buttons"/> is reachable.</summary>
    public Action Otherwise { get; set; } = () => { };

    /// <inheritdoc/>
    protected override void OnCreate() => buttons = [.. Buttons.Select(path => Scene.RequirePath(path).Require<Button>())];

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        foreach (var button in buttons)
        {
            if (!Reachable(button)) continue;
            button.Press();
            return;
        }
        Otherwise();
    }

    // Open panels let the pointer in; a closing or closed one has already turned its blocking off.
    static bool Reachable(Button button)
    {
        if (!button.Interactable || !button.IsActiveAndEnabled) return false;
        for (var o = button.Object; o != null; o = o.Parent)
            if (o.GetComponent<UiGroup>() is { BlocksRaycasts: false }) return false;
        return true;
    }
}
