/*
 * Builds the app's scenes in a headless host and collects what they hold. Carried walks the
 * objects from given roots, follows the templates named in component fields and returns the
 * components it meets; the tests compare that list with the tables, with a portal's number or with
 * the behaviour classes found by reflection. Two further tests compare the ids of builders and
 * deck and give the builders an unknown id. A new card kind needs an entry in ByKind, and a new
 * concrete behaviour class needs a place in a scene or an entry in Unplaced.
 */
using System.Reflection;
using CatCards.AR;
using CatCards.BallTower;
using CatCards.Content;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Fish;
using CatCards.Interactions;
using CatCards.Scenes;
using CatCards.Shared;
using CatCards.Stories;
using CatCards.Tests.Menu;
using CatCards.Video;

namespace CatCards.Tests.Scenes;

/// <summary>
/// The deck against the app's behaviours: every card carries what its kind must carry, and every behaviour class
/// of the app sits on some card or scene object, the objects the cards' templates make included.
/// </summary>
[Collection(AppStatics.Name)]
public class DeckTests
{
    // What each kind of card carries somewhere in its content, its templates' objects included.
    static readonly Dictionary<CardKind, Type[]> ByKind = new()
    {
        [CardKind.Story] = [typeof(ModelScript), typeof(IStoryController), typeof(StoryAutoStart), typeof(StoryReplay), typeof(TiShiPoint), typeof(TiShiWenZi),
            typeof(ChuanSongMenScript), typeof(ChuanSongMenRotationScript)],
        [CardKind.Tap] = [typeof(ModelScript), typeof(CatTapPanel), typeof(TapBounce), typeof(PopIn)],
        [CardKind.Cloud] = [typeof(ModelScript), typeof(TiShiWenZi)],
        [CardKind.Lesson] = [typeof(VideoModelScript), typeof(PingMuScript)],
        [CardKind.BallTower] = [typeof(ModelController9), typeof(QiuTaScript), typeof(DianZiYanScript), typeof(EndTaScript)],
        [CardKind.Fish] = [typeof(App), typeof(FishImageTarget), typeof(FishScaleController), typeof(Entity)],
        [CardKind.MusicBox] = [typeof(TaAudioController), typeof(DianJi6Script), typeof(DianScript)],
        [CardKind.Theatre] = [typeof(TimeLineControllerScript)],
    };

    // What only one card carries: its story, its tap variant, its cloud.
    static readonly Dictionary<string, Type> ByCard = new()
    {
        ["C1"] = typeof(LanMaoAnimatorController), ["C2"] = typeof(BuOuAnimatorController), ["C3"] = typeof(HeiMaoJinJiLaAnimatorController),
        ["C4"] = typeof(QiSiAnimatorController), ["C5"] = typeof(JinJianCengAnimatorController), ["C6"] = typeof(LanBaiAnimatorController),
        ["C7"] = typeof(XiangBinAnimatorController), ["C8"] = typeof(Point10HuoJIanController),
        ["T0"] = typeof(CatARPanel_0), ["T1"] = typeof(CatARPanel_1), ["T2"] = typeof(CatARPanel_2), ["T3"] = typeof(CatARPanel_3),
        ["T4"] = typeof(CatARPanel_4), ["T5"] = typeof(CatARPanel_5), ["T6"] = typeof(CatARPanel_6), ["T7"] = typeof(CatARPanel_7),
        ["T8"] = typeof(CatARPanel),
        ["Y2"] = typeof(Yun_2DianjiScript), ["Y3"] = typeof(Yun_3DianjiScript), ["Y5"] = typeof(Yun_5DianjiScript), ["Y7"] = typeof(Yun_7DianjiScript),
    };

    // Behaviour classes that no card or scene carries, each with the reason.
    static readonly Dictionary<string, string> Unplaced = new()
    {
    };

    public static TheoryData<string> Cards() => [.. Deck.Cards.Select(c => c.Id)];

    [Theory]
    [MemberData(nameof(Cards))]
    public void Each_card_carries_what_its_kind_must_and_registers_its_cat_only_if_it_shows_one(string id)
    {
        var card = Deck.Find(id)!;
        var host = ArHost();
        var content = host.Find(card.ContentPath);
        var carried = Carried(host.Scene, [content]);

        // GetValueOrDefault gives null for a card without an entry of its own, such as V, and
        // OfType drops it. IsInstanceOfType accepts subclasses and implementers, which is why an
        // interface like IStoryController can stand in the table. A kind missing from ByKind
        // throws here.
        var missing = ByKind[card.Kind].Append(ByCard.GetValueOrDefault(id)).OfType<Type>()
            .Where(type => !carried.Any(type.IsInstanceOfType)).Select(type => type.Name);
        Assert.Empty(missing);
        var registers = content.GetComponent<ModelScript>();
        // For the other kinds null is expected, which holds only if the content root has no
        // ModelScript.
        Assert.Equal(card.Kind is CardKind.Story or CardKind.Tap or CardKind.Cloud ? card.CatNumber : null, registers?.modelNum);
    }

    [Fact]
    public void The_lesson_card_has_a_screen_for_each_of_the_five_lessons_and_its_printed_triangle_opens_the_first()
    {
        var host = ArHost();
        var screens = Enumerable.Range(1, 5).Select(n => host.Find($"TrackerRoot/V/Screen{n}").GetComponent<PingMuScript>()!.videoNum);
        Assert.Equal([1, 2, 3, 4, 5], screens);
        Assert.Equal(1, host.Find("TrackerRoot/V/PlayTriangle").GetComponent<PingMuScript>()!.videoNum);
        // Five screens and the triangle make six; the count also catches an extra one placed
        // deeper or in a template.
        Assert.Equal(6, Carried(host.Scene, [host.Find("TrackerRoot/V")]).OfType<PingMuScript>().Count());
    }

    [Theory]
    [InlineData("C1", "ChuanSongMen5", 5)]
    [InlineData("C1", "ChuanSongMen6", 6)]
    [InlineData("C3", "ChuanSongMen4", 4)]
    [InlineData("C4", "ChuanSongMen", 0)]
    [InlineData("C8", "ChuanSongMen3", 3)]
    public void A_story_portal_spins_by_the_number_in_its_name(string id, string portal, int num)
    {
        var host = ArHost();
        // The portal may sit in a template, so the search goes through Carried. Single fails if
        // the name is missing or occurs twice; a name without a digit goes with number 0.
        var spin = Carried(host.Scene, [host.Find("TrackerRoot/" + id)]).OfType<ChuanSongMenScript>().Single(s => s.Object.Name == portal);
        Assert.Equal(num, spin.num);
    }

    [Fact]
    public void Every_behaviour_class_of_the_app_sits_on_a_card_or_a_scene()
    {
        var carried = new HashSet<Type>();
        foreach (int index in new[] { SceneIndex.Menu, SceneIndex.AR })
        {
            var host = new HeadlessHost(AppScenes.Create(), new MemorySettingsStore()).Load(index);
            // Roots are reached through their components, so Distinct drops the repeats of a root
            // with several. ToList fixes the list before Carried adds its holder to the scene.
            var roots = host.Scene.Components.Select(c => c.Object).Where(o => o.Parent == null).Distinct().ToList();
            carried.UnionWith(Carried(host.Scene, roots).Select(c => c.GetType()));
        }
        var behaviours = typeof(Deck).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract);
        // Exact types are compared, so a placed subclass does not count for its concrete base
        // class.
        var nowhere = behaviours.Where(t => !carried.Contains(t) && !Unplaced.ContainsKey(t.Name)).Select(t => t.FullName).Order().ToList();
        Assert.True(nowhere.Count == 0, "No card or scene carries:\n" + string.Join("\n", nowhere));
        // The reverse check: a class listed as unplaced that does turn up must be taken off the
        // list.
        Assert.All(Unplaced.Keys, name => Assert.DoesNotContain(carried, t => t.Name == name));
    }

    [Fact]
    public void A_card_without_a_builder_fails_at_start_with_its_id_named()
    {
        var scene = ArHost().Scene;
        // Tap is a known kind, so only the id lacks a builder.
        var stranger = new CardInfo("Z9", CardKind.Tap, 1);
        var error = Assert.Throws<InvalidOperationException>(() => CardBuilders.Build(scene.CreateObject("Z9"), stranger, scene.CreateObject("Guide")));
        Assert.Contains("'Z9'", error.Message);
    }

    /// <summary>
    /// Sorting makes the order irrelevant but keeps repeats, so an id doubled on one side fails as
    /// well.
    /// </summary>
    [Fact]
    public void The_builders_and_the_deck_name_the_same_cards() =>
        Assert.Equal(Deck.Cards.Select(c => c.Id).Order(), CardBuilders.Ids.Order());

    /// <summary>
    /// A new host and settings store for each call keep saved values and added template copies away
    /// from other tests.
    /// </summary>
    static HeadlessHost ArHost() => new HeadlessHost(AppScenes.Create(), new MemorySettingsStore()).Load(SceneIndex.AR);

    // The components under the roots, inactive objects included, and those of every template their fields name,
    // built once under an inactive holder so that nothing of them runs.
    static List<Component> Carried(Scene scene, IEnumerable<SceneObject> roots)
    {
        var found = new List<Component>();
        var templates = new HashSet<Template>();
        var holder = scene.CreateObject("TemplateHolder");
        // Must come before the first template is built under the holder, or the copies' components
        // could start running.
        holder.SetActive(false);
        var pending = new Stack<SceneObject>(roots);
        while (pending.TryPop(out var obj))
        {
            foreach (var component in obj.Components)
            {
                found.Add(component);
                // Add returns false for a template already seen, so templates that name each other
                // do not loop forever. Copies go on the same stack as children, so templates
                // inside templates are followed too.
                foreach (var template in TemplatesOf(component).Where(templates.Add))
                    pending.Push(scene.Instantiate(template, holder));
            }
            foreach (var child in obj.Children) pending.Push(child);
        }
        return found;
    }

    /// <summary>
    /// Finds fields declared exactly as Template, private ones included, and drops those holding
    /// null. A template kept in a list, or in a private field of a base class, is not returned, so
    /// Carried does not follow it.
    /// </summary>
    static IEnumerable<Template> TemplatesOf(Component component) =>
        component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.FieldType == typeof(Template))
            .Select(f => f.GetValue(component)).OfType<Template>();
}
