using Xunit.Abstractions;
using Xunit.Sdk;

namespace CatCards.Desktop.Tests.Hosting;

// Marks every test that opens a real window with the trait Category=Window, so that `./test.sh --fast` can leave
// them out with one filter.
sealed class WindowTraitDiscoverer : ITraitDiscoverer
{
    public const string TypeName = "CatCards.Desktop.Tests.Hosting." + nameof(WindowTraitDiscoverer);
    public const string Assembly = "CatCards.Desktop.Tests";

    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) => [new("Category", "Window")];
}
