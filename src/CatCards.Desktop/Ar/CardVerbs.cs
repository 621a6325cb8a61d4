using CatCards.Desktop.Cameras;
using CatCards.Engine.Scripting;

namespace CatCards.Desktop.Ar;

/// <summary>
/// Script verbs for the virtual desk and the tracker: "card place ID X Y [TURN] [TILT]", "card move ID X Y",
/// "card remove ID", "expect tracked ID" and "expect lost ID". X and Y are canvas points (1920 x 1080, top left)
/// where the card's centre shows on screen. An id that is not in the deck is an error of the script.
/// </summary>
static class CardVerbs
{
    /// <summary>The verbs, acting on <paramref name="ar"/>'s running AR scene.</summary>
    public static IEnumerable<IScriptVerb> For(ArSystem ar, ArDeck deck) =>
    [
        new ScriptVerb("card place", 3, 5, (c, r) => Place(c, r, ar), c => Check(c, deck)),
        new ScriptVerb("card move", 3, 3, (c, r) => Move(c, r, ar), c => Check(c, deck)),
        new ScriptVerb("card remove", 1, 1, (c, r) => Remove(c, ar), c => Check(c, deck)),
        new ScriptVerb("expect tracked", 1, 1, (c, r) => ExpectTracked(c, ar, true), c => Check(c, deck)),
        new ScriptVerb("expect lost", 1, 1, (c, r) => ExpectTracked(c, ar, false), c => Check(c, deck)),
    ];

    static void Check(ScriptCommand c, ArDeck deck)
    {
        if (!deck.Desk.Knows(c.Args[0])) throw new ScriptException(c, $"there is no card '{c.Args[0]}' in the deck");
        ScriptVerb.Numbers(1)(c);
        if (c.Args.Count == 5) c.Number(4, 0f, (float)ArCamera.MaxCardTilt, "degrees of tilt");
    }

    static IEnumerable<bool> Place(ScriptCommand c, ScriptRun r, ArSystem ar)
    {
        var desk = Desk(c, ar);
        double turn = c.Args.Count > 3 ? c.Number(3) : 0, tilt = c.Args.Count > 4 ? c.Number(4) : 0;
        desk.Place(new PlacedCard(c.Args[0], Centre(c, r, ar), turn, tilt));
        yield break;
    }

    static IEnumerable<bool> Move(ScriptCommand c, ScriptRun r, ArSystem ar)
    {
        var desk = Desk(c, ar);
        var card = desk.Find(c.Args[0]) ?? throw NotOnDesk(c);
        desk.Place(card with { Centre = Centre(c, r, ar) });
        yield break;
    }

    static IEnumerable<bool> Remove(ScriptCommand c, ArSystem ar)
    {
        var desk = Desk(c, ar);
        if (desk.Find(c.Args[0]) == null) throw NotOnDesk(c);
        desk.Remove(c.Args[0]);
        yield break;
    }

    static ScriptException NotOnDesk(ScriptCommand c) => new(c, $"card '{c.Args[0]}' is not on the desk");

    static IEnumerable<bool> ExpectTracked(ScriptCommand c, ArSystem ar, bool tracked)
    {
        bool found = false;
        foreach (var card in ar.Tracked) found |= card.Id == c.Args[0];
        if (found != tracked)
            throw ScriptRun.Fail(c, tracked ? $"{c.Args[0]} tracked" : $"{c.Args[0]} lost", found ? $"{c.Args[0]} tracked" : $"{c.Args[0]} lost");
        yield break;
    }

    static VirtualCamera Desk(ScriptCommand c, ArSystem ar) =>
        ar.Desk ?? throw new ScriptException(c, "the virtual desk is not in use (no AR scene on the virtual camera)");

    static OpenCvSharp.Point2f Centre(ScriptCommand c, ScriptRun r, ArSystem ar) =>
        ar.DeskPixel(r.ToScreen(c.Number(1), c.Number(2))) ?? throw new ScriptException(c, "the virtual desk is not in use");
}
