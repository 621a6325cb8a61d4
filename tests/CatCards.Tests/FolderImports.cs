using System.Text.RegularExpressions;

namespace CatCards.Tests;

/// <summary>
/// Which folder of the app reaches which, read from the source as the compiler resolves names: using directives
/// (static ones too), names qualified from the root or from an enclosing namespace ("Props.HuanScript" inside
/// CatCards.Scenes.Cards), and bare names of types declared in an enclosing namespace, which need no using at all.
/// A folder is its namespace: content/props is CatCards.Content.Props.
/// </summary>
sealed partial class FolderImports
{
    /// <summary>One reference from a file of one folder into another folder.</summary>
    public readonly record struct Edge(string From, string To, string File, string Name)
    {
        public override string ToString() => $"{From} -> {To} ({File}: {Name})";
    }

    [GeneratedRegex("""(?s)/\*.*?\*/|//[^\n]*|"{3}.*?"{3}|@"(?:[^"]|"")*"|"(?:\\.|[^"\\\n])*"|'(?:\\.|[^'\\\n])+'""")]
    private static partial Regex CommentsAndStrings();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    // Top-level types only: nested ones are reached through their outer type's name.
    [GeneratedRegex(@"^(?:(?:public|internal|sealed|static|abstract|partial|readonly|file)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+([A-Z]\w*)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();

    [GeneratedRegex(@"^\s*using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Using();

    [GeneratedRegex(@"(?<![\w.])([A-Za-z_]\w*(?:\.[A-Za-z_]\w*)+)")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*")]
    private static partial Regex BareName();

    // A member, local or parameter the file declares ("Color Palette =", "Sculpture Paint("): a bare use of that
    // name is the file's own, not a type's.
    [GeneratedRegex(@"(\w+|[>\]?])\s+([A-Z]\w*)\s*[=(;{,)]")]
    private static partial Regex Declared();

    static readonly HashSet<string> Keywords = ["new", "return", "is", "as", "in", "out", "ref", "case", "throw", "await", "else", "typeof", "nameof", "using", "static"];

    readonly List<(string path, string folder, string ns, string code)> files = [];
    readonly Dictionary<string, string> folderOf = [];
    readonly Dictionary<string, HashSet<string>> typesOf = [];
    readonly HashSet<string> prefixes = [];

    /// <summary>Reads <paramref name="sources"/>: paths relative to the app's folder with '/' between folders, and their text.</summary>
    public FolderImports(IEnumerable<(string path, string text)> sources)
    {
        foreach (var (path, text) in sources)
        {
            string code = CommentsAndStrings().Replace(text, " ");
            string ns = Namespace().Match(code) is { Success: true } m ? m.Groups[1].Value : "";
            string folder = path.Contains('/') ? path[..path.LastIndexOf('/')] : ".";
            files.Add((path, folder, ns, code));
            if (ns == "") continue;
            folderOf.TryAdd(ns, folder);
            if (!typesOf.TryGetValue(ns, out var types)) typesOf[ns] = types = [];
            foreach (Match t in TopLevelType().Matches(code)) types.Add(t.Groups[1].Value);
            for (string p = ns; p != ""; p = Parent(p)) prefixes.Add(p);
        }
    }

    /// <summary>Every reference that leaves its own folder.</summary>
    public IEnumerable<Edge> Edges()
    {
        foreach (var (path, folder, ns, code) in files)
        {
            var found = new Dictionary<string, string>();
            foreach (Match u in Using().Matches(code))
                Add(found, Resolve(u.Groups[1].Value), u.Groups[1].Value);
            string body = Using().Replace(code, " ");
            foreach (Match q in Qualified().Matches(body))
                Add(found, ResolveFrom(ns, q.Groups[1].Value), q.Groups[1].Value);
            var bare = BareName().Matches(body).Select(b => b.Value).ToHashSet();
            foreach (Match d in Declared().Matches(body))
                if (!Keywords.Contains(d.Groups[1].Value)) bare.Remove(d.Groups[2].Value);
            for (string outer = Parent(ns); outer != ""; outer = Parent(outer))
                if (typesOf.TryGetValue(outer, out var types))
                    foreach (var type in types.Where(bare.Contains))
                        Add(found, outer, type);
            foreach (var (target, name) in found)
                if (folderOf.TryGetValue(target, out var to) && to != folder)
                    yield return new Edge(folder, to, path, name);
        }
    }

    static void Add(Dictionary<string, string> found, string? ns, string name)
    {
        if (ns != null) found.TryAdd(ns, name);
    }

    // The longest namespace of the app that a fully qualified name starts with.
    string? Resolve(string name)
    {
        for (string p = name; p != ""; p = Parent(p))
            if (folderOf.ContainsKey(p)) return p;
        return null;
    }

    // As the compiler does: the first segment is looked up in the file's namespace, then each enclosing one, then
    // the root; it resolves where that namespace has a child namespace of that name.
    string? ResolveFrom(string ns, string name)
    {
        string first = name.Split('.')[0];
        for (string outer = ns; ; outer = Parent(outer))
        {
            string candidate = outer == "" ? first : outer + "." + first;
            if (prefixes.Contains(candidate)) return Resolve(outer == "" ? name : outer + "." + name);
            if (outer == "") return null;
        }
    }

    static string Parent(string ns) => ns.Contains('.') ? ns[..ns.LastIndexOf('.')] : "";
}
