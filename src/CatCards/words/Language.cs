using CatCards.Engine.Services;

namespace CatCards.Words;

/// <summary>The languages the app speaks, as the progress store keeps them under <see cref="Languages.Key"/>.</summary>
public enum Language
{
    English = 0,
    Chinese = 1,
}

/// <summary>Reads and switches the language kept in the progress store.</summary>
public static class Languages
{
    /// <summary>The progress store's key; stores without it start in English.</summary>
    public const string Key = "Language";

    /// <summary>The language the store holds; an unknown value reads as English.</summary>
    public static Language Of(ISettingsStore settings) => settings.GetInt(Key) == (int)Language.Chinese ? Language.Chinese : Language.English;

    /// <summary>Switches to the other language and keeps the choice.</summary>
    public static Language Toggle(ISettingsStore settings)
    {
        var next = Of(settings) == Language.English ? Language.Chinese : Language.English;
        settings.SetInt(Key, (int)next);
        return next;
    }
}
