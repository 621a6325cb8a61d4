/*
 * Runs one script line at a time against a headless host, with the picture verbs pointed at a
 * temporary folder, and compares the exit status: 0 when met, 1 when not, 2 for a malformed line.
 */
using CatCards.Desktop.Hosting;
using CatCards.Engine.Hosting;
using CatCards.Scenes;
using CatCards.Shared;

namespace CatCards.Desktop.Tests.Hosting;

public class PictureVerbTests
{
    /// <summary>
    /// Two files match image*.jpg, so a count of 3 fails, and no count accepts both. The bare *.jpg
    /// finds nothing because subfolders are not searched.
    /// </summary>
    [Theory]
    [InlineData("expect file Camera/image*.jpg", 0)]
    [InlineData("expect file Camera/image*.jpg 2", 0)]
    [InlineData("expect file Camera/image*.jpg 3", 1)]
    [InlineData("expect file Camera/image1?.jpg", 0)]
    [InlineData("expect file *.jpg", 1)]
    [InlineData("expect file Album/*.jpg", 1)]
    [InlineData("expect file Camera/image*.jpg two", 2)]
    public void Expect_file_counts_the_matching_files_in_the_pictures_folder(string line, int exit)
    {
        using var pictures = new TempFolder();
        Directory.CreateDirectory(pictures["Camera"]);
        foreach (var name in (string[])["image12.jpg", "image12 (2).jpg", "notes.txt"]) File.WriteAllText(pictures["Camera/" + name], "");
        var host = new HeadlessHost(AppScenes.Create()).Load(SceneIndex.Menu);
        var output = new StringWriter();

        Assert.Equal(exit, host.RunScript(line, PictureVerbs.For(() => pictures.Path), output, 5));
    }
}
