/*
 * Looks templates up by name: a known name gives back the very instance that was added, an unknown
 * one gives null and one warning in the log passed in.
 */
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;

namespace CatCards.Engine.Tests.Animation;

public class TemplateLibraryTests
{
    [Fact]
    public void Templates_are_found_by_name_and_an_unknown_name_is_a_warning_and_null()
    {
        var cat = new Template("cat", _ => { });
        var library = new TemplateLibrary().Add(cat);
        var log = new RecordingLog();

        Assert.Same(cat, library.Get("cat", log));
        Assert.Null(library.Get("dog", log));
        Assert.Single(log.Warnings);
    }
}
