using CatCards.Desktop.Tests.Hosting;

namespace CatCards.Desktop.Tests.Stories;

/// <summary>
/// The real app in a window with two story cards at a time on the virtual desk: each story is seen playing part-way
/// and seen finished, portals shut and cats gone. In the second pair one card is lifted mid-story and put back, and
/// its story starts over and still ends. Time is stepped exactly and every camera picture tracked before the next
/// frame, so a busy machine slows the run down instead of making the tracker miss a deadline.
/// </summary>
public class StoriesOnTheDeskTests
{
    public static TheoryData<string, string, string, string> Pairs => new()
    {
        {
            "C1", "C2",
            """
            expect count TrackerRoot/C1/LanMaoStory 4
            wait 2.5
            expect count TrackerRoot/C2/BuOuStory 6
            """,
            """
            expect count TrackerRoot/C1/LanMaoStory 3
            expect scale TrackerRoot/C1/LanMaoStory/ChuanSongMen6 0
            expect count TrackerRoot/C2/BuOuStory 5
            expect scale TrackerRoot/C2/BuOuStory/ChuanSongMenPivot/ChuanSongMen 0
            expect scale TrackerRoot/C2/BuOuStory/ChuanSongMen1Pivot/ChuanSongMen1 0
            expect scale TrackerRoot/C2/BuOuStory/ChuanSongMen2Pivot/ChuanSongMen2 0
            """
        },
        {
            "C3", "C4",
            """
            wait 2.5
            expect state TrackerRoot/C3/HeiMaoJinJiLaStory/HeiMaoJinJiLaCat Play
            expect count TrackerRoot/C4/QiSiStory 4
            card remove C4
            wait 0.3
            expect count TrackerRoot/C4/QiSiStory 3
            expect scale TrackerRoot/C4/QiSiStory/ChuanSongMenPivot/ChuanSongMen 0
            card place C4 1360 560
            wait 4
            expect count TrackerRoot/C4/QiSiStory 4
            """,
            """
            expect scale TrackerRoot/C3/HeiMaoJinJiLaStory/HeiMaoJinJiLaCat/CatModel 0
            expect scale TrackerRoot/C3/HeiMaoJinJiLaStory/ChuanSongMen5 0
            expect count TrackerRoot/C4/QiSiStory 3
            expect scale TrackerRoot/C4/QiSiStory/ChuanSongMen1Pivot/ChuanSongMen1 0
            """
        },
        {
            "C5", "C6",
            """
            wait 2.5
            expect count TrackerRoot/C5/JinJianCengStory 4
            expect active TrackerRoot/C6/LanBaiStory/LanBaiCat
            """,
            """
            expect count TrackerRoot/C5/JinJianCengStory 3
            expect scale TrackerRoot/C5/JinJianCengStory/ChuanSongMen1Pivot/ChuanSongMen1 0
            expect inactive TrackerRoot/C6/LanBaiStory/LanBaiCat
            expect scale TrackerRoot/C6/LanBaiStory/ChuanSongMen4Pivot/ChuanSongMen4 0
            """
        },
        {
            "C7", "C8",
            """
            wait 2.5
            expect active TrackerRoot/C7/XiangBinStory/XiangBinCat
            expect count TrackerRoot/C8/Point10Story 4
            """,
            """
            expect scale TrackerRoot/C7/XiangBinStory/XiangBinCat/Bip001 0
            expect scale TrackerRoot/C7/XiangBinStory/ChuanSongMen4Pivot/ChuanSongMen4 0
            expect count TrackerRoot/C8/Point10Story 3
            expect scale TrackerRoot/C8/Point10Story/ChuanSongMen2Pivot/ChuanSongMen2 0
            """
        },
    };

    [WindowTheory]
    [MemberData(nameof(Pairs))]
    public void Two_story_cards_on_the_desk_play_their_stories_to_the_end(string left, string right, string playing, string finished)
    {
        using var work = new TempFolder();
        Directory.CreateDirectory(work["home"]);
        File.WriteAllText(work["home/settings.json"], """{ "IsFirstPlay": 1, "IsFirstOpenARPanel": 1 }""");
        File.WriteAllText(work["desk.txt"], $"""
            wait 2.5
            click Canvas/StartPanel/StartButton
            wait 1.2
            click Canvas/SelectPanel/ARButton
            wait until scene 1 10
            card place {left} 560 560
            card place {right} 1360 560
            wait until tracked {left} 10
            wait until tracked {right} 10
            # The stories began when their cards were first seen.
            wait 2.5
            {playing}
            wait 17
            {finished}
            """);

        var (exitCode, output) = CatCardsProgram.Run(work, window: true, "--script", "desk.txt", "--camera", "virtual", "--fixed-step");

        Assert.True(exitCode == 0, output);
    }
}
