/*
 * Checks that each picture getter hands out one shared Sprite until ScenePictures.ForgetAll drops
 * it, after which the next read draws a new one with equal name and pixels.
 */
using CatCards.Content;
using CatCards.Engine.Rendering;

namespace CatCards.Tests.Content;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, so ForgetAll cannot clear pictures another
/// test in it is comparing.
/// </summary>
[Collection(CatCards.Tests.Menu.AppStatics.Name)]
public class ScenePicturesTests
{
    public static TheoryData<string> Pictures => ["portrait", "locked", "information", "lesson title", "menu", "room", "scan frame"];

    /// <summary>
    /// The last arm catches every unlisted name, so a new entry in Pictures without its own arm
    /// would test the scan frame again.
    /// </summary>
    static Sprite Picture(string name) => name switch
    {
        "portrait" => CatPictures.Sprite(4),
        "locked" => CatPictures.Locked,
        "information" => CatInfoPictures.Sprite(4),
        "lesson title" => LessonPictures.Title(2),
        "menu" => Backdrops.Menu,
        "room" => Backdrops.Room,
        _ => Backdrops.ScanFrame,
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_shared_until_the_scene_pictures_are_forgotten_then_drawn_again_alike(string name)
    {
        var first = Picture(name);
        Assert.Same(first, Picture(name));
        ScenePictures.ForgetAll();
        var again = Picture(name);
        Assert.NotSame(first, again);
        Assert.Equal(first.Name, again.Name);
        Assert.Equal(first.Bitmap.Pixels, again.Bitmap.Pixels);
    }
}
