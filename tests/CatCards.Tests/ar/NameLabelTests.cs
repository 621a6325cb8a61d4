/*
 * Checks the name label beside a tracked cat card: where it is placed for a given pose of the
 * card, and how tall its pill grows for a wrapped name. Both tests build a card world without the
 * app's full AR scene, find a card in it and read the resulting transforms. Text is not measured
 * by a renderer here, so the second test supplies the measurement itself.
 */
using System.Numerics;
using CatCards.Engine.Mathematics;
using CatCards.Engine.UI;
using CatCards.Scenes.Cards;
using CatCards.Shared;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.AR;

[Collection(AppStatics.Name)]
public class NameLabelTests
{
    // A card turned and moved about under the camera, its printed name on the card's lowest fifth.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(0f, 0f, -0.35f)]
    [InlineData(30f, 0.3f, -0.35f)]
    [InlineData(270f, -0.4f, 0.2f)]
    public void The_name_label_stays_on_screen_beside_the_printed_name(float turn, float x, float z)
    {
        var host = CardWorld.Create();
        host.FindCard("C2", CardWorld.OnTable(host, new Vector3(x, 0, z), Euler.ToQuaternion(new Vector3(0, turn, 0))));

        var label = host.Find("TrackerRoot/C2/TiShiWenZi");
        Assert.True(label.Require<NameLabelPlacement>().OnScreen(), $"label at {label.LocalPosition} is off screen");
        var at = label.LocalPosition;
        // The position is local to the card, so the same bounds serve every turn. The label covers
        // the name only if both axes overlap: x within 0.86 of the middle and z between -0.78 and
        // -0.37. A label at x 0.9, z -0.6 is clear of it.
        bool overName = Math.Abs(at.X) < 0.5f + 0.36f && at.Z > -0.7f - 0.08f && at.Z < -0.45f + 0.08f;
        Assert.False(overName, $"label at {at} covers the printed name");
    }

    // Lines the renderer measured for the name at 60 units a line of 78 → the pill's height.
    [Theory]
    [InlineData("C2", 1, 110f)]
    [InlineData("Y3", 2, 166f)]
    [InlineData("Y3", 3, 244f)]
    public void The_name_pill_grows_to_hold_a_name_that_wraps(string id, int lines, float height)
    {
        var host = CardWorld.Create();
        host.FindCardOnTable(id);
        var pill = host.Find($"TrackerRoot/{id}/TiShiWenZi/Canvas/Image").Require<UiRect>();
        var text = host.Find($"TrackerRoot/{id}/TiShiWenZi/Canvas/Image/Text").Require<Text>();
        // Written before the frame that resizes the pill. Two lines measure 156 and give 166,
        // three measure 234 and give 244, so 10 is added; one line would give 88, but the pill
        // stays at 110.
        text.MeasuredHeight = lines * text.FontSize * text.LineSpacing;
        host.Frame();

        Assert.Equal(height, pill.SizeDelta.Y, 0.01f);
        Assert.True(text.Object.Require<UiRect>().SizeDelta.Y >= text.MeasuredHeight, "the text is taller than its own box");
    }
}
