/*
 * Checks that the album opener cleans an album name as the gallery saver does and returns that
 * folder if it exists, or the pictures folder if not.
 */
using CatCards.Desktop.Storage;
using CatCards.Engine.Hosting;

namespace CatCards.Desktop.Tests.Storage;

// Only the folder an album opens is tested here: starting the desktop's program belongs to no test.
public class XdgAlbumOpenerTests
{
    [Fact]
    public void An_album_opens_where_the_gallery_saves_it_and_a_missing_or_escaping_one_opens_the_pictures_folder()
    {
        using var pictures = new TempFolder();
        Directory.CreateDirectory(pictures["Camera"]);
        // This is the cleaned form of "../../etc". It must exist, or the last check would get the
        // pictures folder and could not show that both classes clean names alike.
        Directory.CreateDirectory(pictures["_.._etc"]);
        var opener = new XdgAlbumOpener(pictures.Path, new RecordingLog());
        var saver = new GallerySaver(pictures.Path, new RecordingLog());

        Assert.Equal(Path.GetDirectoryName(saver.Store([1], "Camera", "a.jpg")), opener.FolderOf("Camera"));
        Assert.Equal(Path.GetFullPath(pictures.Path), opener.FolderOf("Holiday"));
        Assert.Equal(Path.GetFullPath(pictures.Path), opener.FolderOf(".."));
        Assert.Equal(pictures["_.._etc"], opener.FolderOf("../../etc"));
    }
}
