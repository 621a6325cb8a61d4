using CatCards.Words;

namespace CatCards.Content;

/// <summary>One picture of a lesson: the thing shown beside the cat, and the keys of the big words on it and of what the voice says.</summary>
public sealed record LessonSlide(LessonProp Prop, string WordsKey, string SayKey);

/// <summary>A lesson video: its title, the cat who stars in it, its background colour and its slides in order.</summary>
public sealed record Lesson(string Title, int CatNumber, string Background, IReadOnlyList<LessonSlide> Slides);

/// <summary>The things a lesson slide can show beside the cat.</summary>
public enum LessonProp { Bowl, Water, Fish, Ball, Feather, Moon, Bed, Brush, Heart, Carrier, Doctor, Star }

/// <summary>The five lessons on looking after a cat, in the order of the lesson card's screens.</summary>
public static class Lessons
{
    /// <summary>Lessons 1 to 5 at indices 0 to 4.</summary>
    public static readonly IReadOnlyList<Lesson> All =
    [
        new(Wordbook.English(Wordbook.Lesson(1)), 1, "#FFE3B8",
        [
            Slide(1, 1, LessonProp.Bowl),
            Slide(1, 2, LessonProp.Fish),
            Slide(1, 3, LessonProp.Water),
            Slide(1, 4, LessonProp.Bowl),
            Slide(1, 5, LessonProp.Star),
        ]),
        new(Wordbook.English(Wordbook.Lesson(2)), 2, "#CDEBFF",
        [
            Slide(2, 1, LessonProp.Ball),
            Slide(2, 2, LessonProp.Feather),
            Slide(2, 3, LessonProp.Ball),
            Slide(2, 4, LessonProp.Heart),
            Slide(2, 5, LessonProp.Star),
        ]),
        new(Wordbook.English(Wordbook.Lesson(3)), 3, "#D9D2FF",
        [
            Slide(3, 1, LessonProp.Moon),
            Slide(3, 2, LessonProp.Bed),
            Slide(3, 3, LessonProp.Moon),
            Slide(3, 4, LessonProp.Heart),
            Slide(3, 5, LessonProp.Star),
        ]),
        new(Wordbook.English(Wordbook.Lesson(4)), 4, "#D4F5D0",
        [
            Slide(4, 1, LessonProp.Brush),
            Slide(4, 2, LessonProp.Brush),
            Slide(4, 3, LessonProp.Heart),
            Slide(4, 4, LessonProp.Star),
            Slide(4, 5, LessonProp.Heart),
        ]),
        new(Wordbook.English(Wordbook.Lesson(5)), 5, "#FFD6DC",
        [
            Slide(5, 1, LessonProp.Doctor),
            Slide(5, 2, LessonProp.Carrier),
            Slide(5, 3, LessonProp.Doctor),
            Slide(5, 4, LessonProp.Heart),
            Slide(5, 5, LessonProp.Star),
        ]),
    ];

    // Slide k (from 1) of lesson n: its words are the tables' lines "lesson.n.k" and "lesson.n.k.say".
    static LessonSlide Slide(int lesson, int slide, LessonProp prop) => new(prop, $"lesson.{lesson}.{slide}", $"lesson.{lesson}.{slide}.say");
}
