/*
 * Checks how CalmBoxes thins out redrawing: about every other frame while the pointer rests, every
 * frame for a second after it moves. Play feeds it one changed box per frame on a made-up clock
 * and collects what it says to draw. In both directions null stands for the whole window and an
 * empty box for nothing. The tests then count or compare the answers over stretches of 60 frames,
 * one second each.
 */
using System.Numerics;
using CatCards.Desktop.Hosting;
using CatCards.Desktop.Rendering;
using CatCards.Engine.Input;

namespace CatCards.Desktop.Tests.Hosting;

public class CalmBoxesTests
{
    const double Frame = 1.0 / 60;
    static readonly ChangedArea.Box Glow = new(100, 100, 200, 150), Label = new(400, 300, 420, 310);

    // Plays frames from 10 s on, each changing `box` (null: the whole window); the pointer moves in the frames
    // listed. What each frame was told to draw.
    static List<ChangedArea.Box?> Play(CalmBoxes calm, int frames, Func<int, ChangedArea.Box?> box, params int[] pointerMoves)
    {
        var input = new InputState();
        var drawn = new List<ChangedArea.Box?>();
        for (int i = 0; i < frames; i++)
        {
            input.BeginFrame();
            if (pointerMoves.Contains(i)) input.SetPointer(new Vector2(i, i), false);
            drawn.Add(calm.Pass(box(i), input, 10 + i * Frame));
        }
        return drawn;
    }

    /// <summary>
    /// Counts frames that draw part of the window; null fails the pattern too, so whole-window
    /// frames are left out.
    /// </summary>
    static int Boxes(IEnumerable<ChangedArea.Box?> drawn) => drawn.Count(b => b is { IsEmpty: false });

    [Fact]
    public void A_calm_window_draws_a_glow_that_changes_every_frame_every_other_frame()
    {
        var drawn = Play(new CalmBoxes(), 120, _ => Glow);

        // Half of 60 frames is 30, with one either way for where the alternation starts.
        Assert.InRange(Boxes(drawn.Skip(60)), 29, 31);
        Assert.All(drawn.Skip(60).Where(b => b is { IsEmpty: false }), b => Assert.Equal(Glow, b));
    }

    [Fact]
    public void A_box_held_back_is_drawn_with_the_next_and_a_whole_frame_takes_it_in()
    {
        // Past the first second: the label changes once, in a frame the glow's box waits.
        var drawn = Play(new CalmBoxes(), 100, i => i == 81 ? Label : i == 90 ? null : i is 91 or 92 ? ChangedArea.Box.None : Glow);

        // Starts at the label's own frame, as that frame may draw or wait; whichever draws first
        // must cover both boxes.
        int next = drawn.FindIndex(81, b => b is { IsEmpty: false });
        Assert.Equal(Glow.Union(Label), drawn[next]);
        Assert.Null(drawn[90]);
        // Nothing changes in frames 91 and 92, so a box still held from before the whole-window
        // frame would show up here.
        Assert.All(drawn.Skip(91).Take(2), b => Assert.True(b is { IsEmpty: true }));
    }

    [Fact]
    public void Once_the_pointer_moves_every_change_shows_at_once_for_a_second()
    {
        var drawn = Play(new CalmBoxes(), 240, _ => Glow, pointerMoves: [100]);

        Assert.InRange(Boxes(drawn.Take(60)), 29, 31);
        // The frame of the move counts as well: frames 100 to 159 must all draw.
        Assert.Equal(60, Boxes(drawn.Skip(100).Take(60)));
        // Frame 170 is ten frames after that second has run out, so drawing is back to half.
        Assert.InRange(Boxes(drawn.Skip(170).Take(60)), 29, 31);
    }
}
