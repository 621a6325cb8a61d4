using CatCards.Engine.Core;
using CatCards.Engine.Services;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>
/// The scan guide's line of text: its own invitation, or, when the tracker can tell why no card is found, one short
/// hint. A hint stays up for a few seconds before another reason (or none) takes its place, so it never flickers;
/// while a card is found there is none.
/// </summary>
public sealed class ScanHint : Component
{
    /// <summary>Seconds a hint stays up at least.</summary>
    public const float HoldSeconds = 3f;

    public Text text = null!;
    Wording wording = null!;
    string invitation = "";
    ScanTrouble showing;
    float shownFor;

    protected override void OnCreate()
    {
        wording = text.Object.Require<Wording>();
        invitation = wording.Key;
    }

    protected override void OnUpdate()
    {
        var tracker = Game.Services.Tracker;
        var wanted = tracker.Seen.Count > 0 ? ScanTrouble.None : tracker.Trouble;
        shownFor += DeltaTime;
        if (wanted == showing) return;
        bool found = tracker.Seen.Count > 0;
        if (showing != ScanTrouble.None && shownFor < HoldSeconds && !found) return;
        showing = wanted;
        shownFor = 0;
        wording.Show(CameraTexts.Hint(showing) ?? invitation);
    }
}
