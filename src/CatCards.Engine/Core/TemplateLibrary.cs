using CatCards.Engine.Services;

namespace CatCards.Engine.Core;

/// <summary>Object templates by name, for content that refers to its templates by name rather than by reference.</summary>
public sealed class TemplateLibrary
{
    readonly Dictionary<string, Template> templates = [];

    /// <summary>Adds <paramref name="template"/> under its name, replacing one of the same name.</summary>
    public TemplateLibrary Add(Template template)
    {
        templates[template.Name] = template;
        return this;
    }

    /// <summary>True when a template of this name is known.</summary>
    public bool Contains(string name) => templates.ContainsKey(name);

    /// <summary>The template named <paramref name="name"/>; an unknown name is a warning on <paramref name="log"/> and null.</summary>
    public Template? Get(string name, ILog log)
    {
        if (templates.TryGetValue(name, out var template)) return template;
        log.Warning($"There is no template named '{name}'.");
        return null;
    }
}
