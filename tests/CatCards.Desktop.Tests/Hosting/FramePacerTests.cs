using CatCards.Desktop.Hosting;

namespace CatCards.Desktop.Tests.Hosting;

public class FramePacerTests
{
    const double Frame = 1.0 / 60;

    // Plays frames that take the given seconds of work each, waiting as the pacer says; the times they are shown.
    static List<double> Play(params double[] work)
    {
        var pacer = new FramePacer(Frame);
        var shown = new List<double>();
        double now = 10.0;
        foreach (var seconds in work)
        {
            now += seconds;
            now += pacer.Wait(now);
            shown.Add(now);
        }
        return shown;
    }

    [Fact]
    public void Frames_with_time_to_spare_are_shown_one_display_frame_apart()
    {
        var shown = Play(0.002, 0.012, 0.005, 0.016, 0.001);

        for (int i = 1; i < shown.Count; i++) Assert.Equal(Frame, shown[i] - shown[i - 1], 9);
    }

    [Fact]
    public void A_late_frame_is_made_up_by_the_next_so_the_run_keeps_the_display_rate()
    {
        // The third frame runs 5 ms over; the ones after it have time to spare.
        var shown = Play(0.010, 0.010, Frame + 0.005, 0.010, 0.010, 0.010);

        Assert.Equal(Frame + 0.005, shown[2] - shown[1], 9);
        Assert.Equal(Frame - 0.005, shown[3] - shown[2], 9);
        Assert.Equal(5 * Frame, shown[^1] - shown[0], 9);
    }

    [Fact]
    public void After_a_long_stall_the_count_starts_over_instead_of_rushing_frames_out()
    {
        var shown = Play(0.010, 0.300, 0.002, 0.002, 0.002);

        for (int i = 2; i < shown.Count; i++) Assert.Equal(Frame, shown[i] - shown[i - 1], 9);
    }
}
