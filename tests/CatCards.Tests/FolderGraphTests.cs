using CatCards.Engine.Core;

namespace CatCards.Tests;

/// <summary>
/// The allowed folder graph of the app, lowest layer first: words/ holds the word tables everything may read; shared/ is the plumbing under everything; content/
/// makes things and holds no behaviours; each feature folder reaches shared/, content/ and only the features it
/// builds on; scenes/ builds the scenes and the cards and attaches the behaviours. The program's entry points live
/// in their own project, src/CatCards.App.
/// </summary>
public sealed class FolderGraphTests
{
    static readonly string[] Base = ["words", "shared", "content"];

    static readonly string[] Features = ["menu", "ar", "collection", "photo", "stories", "interactions", "video", "balltower", "fish", "props"];

    static readonly string[] ContentFolders = ["content/modelling", "content/cats", "content/props", "content/stories", "content/balltower", "content/fish", "content"];

    // Each folder may reach the folders of its row, and a row names only folders of earlier rows.
    static readonly (string Folder, string[] Reaches)[] Graph =
    [
        ("words", []),
        ("shared", ["words"]),
        ("content/modelling", []),
        ("content/cats", ["content/modelling", "words"]),
        ("content/props", ["content/cats", "content/modelling"]),
        ("content/stories", ["content/props", "content/cats", "content/modelling", "shared"]),
        ("content/balltower", ["content/props", "content/cats", "content/modelling", "shared"]),
        ("content/fish", ["content/props", "content/cats", "content/modelling", "shared"]),
        ("content", ["content/props", "content/cats", "content/modelling", "words"]),
        ("menu", Base),
        ("ar", [.. Base, "menu"]),
        ("collection", [.. Base, "menu"]),
        ("photo", [.. Base, "menu", "collection"]),
        ("stories", Base),
        ("interactions", [.. Base, "ar"]),
        ("video", [.. Base, "ar"]),
        ("balltower", [.. Base, "ar"]),
        ("fish", Base),
        ("props", Base),
        ("scenes/ui", Base),
        ("scenes/cards", [.. Base, .. ContentFolders, .. Features, "scenes/ui"]),
        ("scenes", [.. Base, .. ContentFolders, .. Features, "scenes/ui", "scenes/cards"]),
    ];

    [Fact]
    public void Every_folder_reaches_only_the_folders_its_row_names()
    {
        var allowed = Graph.ToDictionary(r => r.Folder, r => r.Reaches);
        var offenders = new FolderImports(AppSource.Files().Select(f => (f, AppSource.Read(f)))).Edges()
            .Where(e => !allowed.TryGetValue(e.From, out var to) || !to.Contains(e.To))
            .Select(e => e.ToString())
            .ToList();
        Assert.True(offenders.Count == 0, "Folders reaching where the graph does not allow:\n" + string.Join("\n", offenders));
    }

    [Fact]
    public void The_graph_is_a_layering_with_a_row_for_every_folder()
    {
        var seen = new HashSet<string>();
        foreach (var (folder, reaches) in Graph)
        {
            Assert.All(reaches, to => Assert.True(seen.Contains(to), $"{folder} reaches {to}, which is not below it."));
            Assert.True(seen.Add(folder), $"{folder} has two rows.");
        }
        var folders = AppSource.Files().Select(f => f.Contains('/') ? f[..f.LastIndexOf('/')] : ".").ToHashSet();
        Assert.Empty(folders.Except(seen));
    }

    [Fact]
    public void Content_declares_no_behaviour()
    {
        var behaviours = typeof(CatCards.Content.Deck).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && t.Namespace!.StartsWith("CatCards.Content", StringComparison.Ordinal))
            .Select(t => t.FullName)
            .ToList();
        Assert.Empty(behaviours);
    }

    // Each way of reaching another folder that the compiler accepts, seen from a file in content/props.
    [Theory]
    [InlineData("using CatCards.Menu;", "menu")]
    [InlineData("using static CatCards.Menu.QuitKeys;", "menu")]
    [InlineData("class A { void F() => CatCards.Menu.QuitKeys.Pressed(); }", "menu")]
    [InlineData("class A { object F() => Menu.QuitKeys.Pressed(); }", "menu")]
    [InlineData("class A { Deck d; }", "content")]
    [InlineData("class A { static readonly int Deck = 1; int F() => Deck; }", null)]
    [InlineData("// using CatCards.Menu; and Deck in a comment", null)]
    [InlineData("class A { string s = \"CatCards.Menu.QuitKeys and Deck\"; }", null)]
    [InlineData("class A { Portal p; }", null)]
    public void The_reader_sees_every_way_a_file_reaches_a_folder(string code, string? reached)
    {
        (string, string)[] sources =
        [
            ("content/props/A.cs", "namespace CatCards.Content.Props;\n" + code),
            ("content/props/Portal.cs", "namespace CatCards.Content.Props;\npublic static class Portal { }"),
            ("content/Deck.cs", "namespace CatCards.Content;\npublic static class Deck { }"),
            ("menu/QuitKeys.cs", "namespace CatCards.Menu;\npublic static class QuitKeys { }"),
        ];
        var edges = new FolderImports(sources).Edges().Where(e => e.File == "content/props/A.cs").Select(e => e.To);
        Assert.Equal(reached is null ? [] : new[] { reached }, edges);
    }
}
