/*
 * Taps the cats on cards T0 to T8 and checks which clip plays, when the tower appears and how long
 * further taps are refused. Card sets up a host with one card on the table, and its Tap reports
 * the state that a tap started, which the tests compare with a table or a replayed random
 * sequence. Two gates decide whether a tap counts: canNextDown, closed by an accepted tap, and
 * canDown, closed for a while by the tower. The waits are game seconds run through Advance, so
 * their sums have to fall on the right side of each gate's time.
 */
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Interactions;
using CatCards.Shared;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Interactions;

/// <summary>
/// xUnit runs the classes of one collection one after another, so no test of another class in it
/// runs beside these.
/// </summary>
[Collection(AppStatics.Name)]
public class CatTapTests
{
    sealed class Card
    {
        public readonly HeadlessHost Host;
        public readonly string Id;

        public Card(int variant, int seed = 1)
        {
            Host = CardWorld.Create(seed);
            Id = "T" + variant;
            Host.FindCardOnTable(Id);
            Host.Advance(0.7f);
        }

        public SceneObject Content => Host.Find("TrackerRoot/" + Id);
        public SceneObject Cat => Host.Find($"TrackerRoot/{Id}/Cat");
        public CatTapPanel Panel => Cat.GetComponent<CatTapPanel>()!;
        public Animator Ani => Cat.GetComponent<Animator>()!;
        /// <summary>
        /// Asks for ta and all of ta_model, so a tower with one model still hidden counts as not
        /// shown.
        /// </summary>
        public bool TowerShown => Panel.ta.ActiveSelf && Panel.ta_model.All(m => m.ActiveSelf);

        // Taps the cat and tells what it played: the state it went to, or "-" when nothing changed.
        public string Tap()
        {
            // Lets the running clip's time rise, so that a restart of the same clip shows as a
            // smaller time.
            Host.Advance(0.1f);
            var before = Ani.CurrentStateName;
            float time = Ani.StateTime;
            Host.Tap($"TrackerRoot/{Id}/Cat");
            // The same state at a later time means that the old clip just ran on. The same state
            // at an earlier or equal time means that the tap started it again, and it counts as
            // played.
            return Ani.CurrentStateName == before && Ani.StateTime > time ? "-" : Ani.CurrentStateName!;
        }
    }

    /// <summary>
    /// Holds the variant, the states of five taps in order and the wait after a tap. Variants 0 and
    /// 3 show the tower on the third tap, the others on the fourth. The test raises the wait to at
    /// least 5.5 s, so 5 becomes 5.5 and variant 1 keeps its 7.
    /// </summary>
    public static TheoryData<int, string, float> Variants => new()
    {
        { 0, "Dianji1 Dianji2 Ta Dianji2 Dianji1", 5f },
        { 1, "Dianji1 Dianji2 Dianji3 Ta Dianji2", 7f },
        { 2, "Dianji1 Dianji2 Dianji3 Ta Dianji2", 5f },
        { 3, "Dianji1 Dianji2 Ta Dianji2 Dianji1", 5f },
        { 4, "Dianji1 Dianji2 Dianji3 Ta Dianji2", 5f },
        { 5, "Dianji1 Dianji2 Dianji3 Ta Dianji2", 5f },
        { 6, "Dianji1 Dianji2 Dianji3 Ta Dianji2", 5f },
        { 7, "Dianji1 Dianji2 Dianji3 Ta Dianji2", 5f },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Counter_variants_cycle_their_clicks_and_show_the_tower_once(int variant, string expected, float wait)
    {
        var card = new Card(variant);
        var played = new List<string>();
        int reveals = 0;
        for (int i = 0; i < 5; i++)
        {
            bool shownBefore = card.TowerShown;
            played.Add(card.Tap());
            if (card.TowerShown && !shownBefore) reveals++;
            // The tower closes the reveal gate for 5.5 s.
            card.Host.Advance(MathF.Max(wait, 5.5f));
        }
        Assert.Equal(expected, string.Join(" ", played));
        Assert.Equal(1, reveals);
        Assert.Equal(5, ((CatCounterPanel)card.Panel).numDianji);
        Assert.Empty(card.Host.Log.Warnings);
    }

    [Fact]
    public void A_tap_while_a_gate_is_closed_changes_nothing()
    {
        var card = new Card(3);
        var panel = (CatCounterPanel)card.Panel;
        card.Tap();
        Assert.Equal("-", card.Tap());
        Assert.Equal(1, panel.numDianji);

        card.Host.Advance(5f);
        card.Tap();
        card.Host.Advance(5f);
        Assert.Equal("Ta", card.Tap());
        card.Host.Advance(5.1f);
        // Here the two gates differ: the wait between taps is over after 5.1 s, the tower's 5.5 s
        // is not. Tap adds 0.1 s, so the next one comes at about 5.2 s and is refused, and the
        // last at about 5.8 s. That one plays variant 3's fourth state, so the refused tap was not
        // counted.
        Assert.True(panel.canNextDown);
        Assert.False(panel.canDown);
        Assert.Equal("-", card.Tap());
        card.Host.Advance(0.5f);
        Assert.Equal("Dianji2", card.Tap());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void Every_tap_the_lock_turns_away_still_hops_sparkles_and_pips_while_an_accepted_tap_plays_its_own_click(int variant)
    {
        var host = CardWorld.Create();
        string cat = $"TrackerRoot/T{variant}/Cat";
        host.FindCard("T" + variant);
        host.Advance(0.7f);
        var panel = host.Find(cat).GetComponent<CatTapPanel>()!;
        var bounce = host.Find(cat).GetComponent<TapBounce>()!;
        var felt = panel.feltAudio!;
        host.Tap(cat);
        Assert.False(panel.canNextDown);
        // The accepted tap has its own click, so the soft sound for refused taps must stay silent.
        Assert.False(felt.IsPlaying);

        // A child tapping twice a second through the whole lock.
        for (int i = 0; i < 8; i++)
        {
            host.Advance(0.4f);
            // Read again before each tap, because a hop has to add exactly one while the sparkles
            // need only grow in number. The eight waits make 3.2 s, which must stay inside the
            // lock for the taps to be refused.
            int hops = bounce.Hops, sparks = bounce.Burst!.Count;
            host.Tap(cat);
            Assert.Equal(hops + 1, bounce.Hops);
            Assert.True(bounce.Burst.Count > sparks, "a sparkle");
            Assert.True(felt.IsPlaying, "a soft sound");
        }
        Assert.InRange(felt.Clip!.Length, 0.05f, 0.4f);
        Assert.True(felt.Volume <= 0.7f);
    }

    [Fact]
    public void Click_sounds_come_from_the_clip_events_of_the_counter_variants()
    {
        var card = new Card(7);
        card.Tap();
        card.Host.Advance(0.1f);
        Assert.True(card.Cat.GetComponent<AudioSource>()!.IsPlaying);
        // These are taps two to four, and variant 7's fourth is the tower, whose sound comes from
        // the child group5 instead of the cat.
        for (int i = 0; i < 3; i++) { card.Host.Advance(5f); card.Tap(); }
        card.Host.Advance(0.6f);
        Assert.True(card.Cat.FindChild("group5")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_random_variant_reveals_on_the_first_tap_that_draws_sound_zero_and_only_once(int seed)
    {
        var card = new Card(8, seed);
        // Starts from the host's seed and repeats its draws, so it holds only while the game draws
        // the sound first and the click second on each tap, and nothing else draws in between.
        var replay = new Random(seed);
        int? firstZero = null;
        for (int i = 0; i < 8; i++)
        {
            int sound = replay.Next(0, 3);
            string click = replay.Next(0, 2) == 1 ? "Dianji2" : "Dianji1";
            // Keeps the first zero: with sounds 2, 0, 0 the second tap gives Ta, and the third
            // plays its drawn click although it drew zero too.
            if (sound == 0) firstZero ??= i;
            string played = card.Tap();
            Assert.Equal(firstZero == i ? "Ta" : click, played);
            Assert.Equal(firstZero != null, card.TowerShown);
            card.Host.Advance(5.5f);
        }
        Assert.True(((CatARPanel)card.Panel).isTaTrue == (firstZero != null));
    }

    [Fact]
    public void Losing_the_card_refreshes_the_cat_but_keeps_the_wait_running_only_while_active()
    {
        var card = new Card(1);
        var panel = (CatCounterPanel)card.Panel;
        // The fourth tap shows the tower, and the card is lost 2 s into variant 1's wait of 7 s.
        for (int i = 0; i < 4; i++) { card.Tap(); card.Host.Advance(i < 3 ? 7f : 2f); }
        Assert.True(card.TowerShown);

        card.Host.LoseCard(card.Id);
        Assert.False(card.Panel.ta.ActiveSelf);
        Assert.Equal(0, panel.numDianji);
        Assert.True(panel.canDown);
        Assert.False(panel.selfCollider.Enabled);
        Assert.False(panel.canNextDown);
        // Ten seconds would outlast the wait if it ran on without the card.
        card.Host.Advance(10f);
        Assert.False(panel.canNextDown);

        card.Host.FindCardOnTable(card.Id);
        // With the 2 s from before the loss this makes 6.7 s, and the next step 7.2 s, so the wait
        // went on from where it stopped. The count did start over, hence Dianji1.
        card.Host.Advance(4.7f);
        Assert.False(panel.canNextDown);
        card.Host.Advance(0.5f);
        Assert.True(panel.canNextDown);
        Assert.Equal("Dianji1", card.Tap());
    }

    [Fact]
    public void ChangeCanNextDown_reopens_the_gate_early_and_the_partial_wait_counts_towards_the_next()
    {
        var card = new Card(6);
        card.Tap();
        card.Host.Advance(2f);
        card.Panel.ChangeCanNextDown();
        Assert.Equal("Dianji2", card.Tap());
        // The first 2 s still count: with these 2.8 s they stay just under the five second wait,
        // and 0.3 s more passes it.
        card.Host.Advance(2.8f);
        Assert.False(card.Panel.canNextDown);
        card.Host.Advance(0.3f);
        Assert.True(card.Panel.canNextDown);
    }

    /// <summary>
    /// In C# a remainder takes the sign of the count. With three clicks, -3 leaves 0 and plays the
    /// first one, while -1 and -4 leave -1, which matches no click, so the count stays as it was.
    /// </summary>
    [Theory]
    [InlineData(3, -1, "-", -1)]
    [InlineData(6, -1, "-", -1)]
    [InlineData(6, -3, "Dianji1", -2)]
    [InlineData(6, -4, "-", -4)]
    public void A_negative_preset_count_with_a_negative_remainder_only_closes_the_gate(int variant, int preset, string expected, int after)
    {
        var card = new Card(variant);
        var panel = (CatCounterPanel)card.Panel;
        panel.numDianji = preset;
        Assert.Equal(expected, card.Tap());
        Assert.Equal(after, panel.numDianji);
        Assert.False(panel.canNextDown);
    }
}
