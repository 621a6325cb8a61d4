using CatCards.Commands;
using CatCards.Desktop.Ar;
using CatCards.Words;

namespace CatCards.Desktop.Tests.Ar;

/// <summary>One deck with its tracker and virtual desk for all AR tests: building the tracker's features takes a while.</summary>
public sealed class ArFixture : IDisposable
{
    public ArFixture()
    {
        CacheDir = Directory.CreateTempSubdirectory("catcards-ar-").FullName;
        Deck = new ArDeck(PrintedDeck.Cards, CacheDir) { Words = Wordbook.English };
    }

    public string CacheDir { get; }
    public ArDeck Deck { get; }

    public void Dispose()
    {
        Deck.Dispose();
        Directory.Delete(CacheDir, true);
    }
}

[CollectionDefinition(Name)]
public sealed class ArCollection : ICollectionFixture<ArFixture>
{
    public const string Name = "ar";
}
