using CatCards.Words;

namespace CatCards.Content;

/// <summary>One picture of a lesson: the thing shown beside the cat, the big words on it and what the voice says.</summary>
public sealed record LessonSlide(LessonProp Prop, string Words, string Say);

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
            new(LessonProp.Bowl, "Food and water", "Hello! Let's learn how to feed a cat."),
            new(LessonProp.Fish, "Small meals", "Cats like small meals, two or three times a day."),
            new(LessonProp.Water, "Fresh water", "Give your cat fresh, clean water every day."),
            new(LessonProp.Bowl, "Clean bowls", "Wash the bowls, so every meal is yummy."),
            new(LessonProp.Star, "Well done!", "Good food and water keep a cat happy and strong."),
        ]),
        new(Wordbook.English(Wordbook.Lesson(2)), 2, "#CDEBFF",
        [
            new(LessonProp.Ball, "Play time", "Cats love to play! Play with your cat every day."),
            new(LessonProp.Feather, "Chase it!", "Wave a feather toy, and watch your cat pounce."),
            new(LessonProp.Ball, "Roll a ball", "Roll a little ball across the floor."),
            new(LessonProp.Heart, "Play gently", "Use toys, not hands, and stop when your cat is tired."),
            new(LessonProp.Star, "Happy cat!", "A cat that plays is a happy, healthy cat."),
        ]),
        new(Wordbook.English(Wordbook.Lesson(3)), 3, "#D9D2FF",
        [
            new(LessonProp.Moon, "Sleepy cats", "Cats sleep a lot. Up to sixteen hours a day!"),
            new(LessonProp.Bed, "A cosy bed", "Give your cat a soft, warm bed in a quiet place."),
            new(LessonProp.Moon, "Shh, quiet!", "When your cat is sleeping, let it rest."),
            new(LessonProp.Heart, "Wake up slowly", "A rested cat wakes up ready to play."),
            new(LessonProp.Star, "Sweet dreams!", "Good sleep keeps a cat calm and well."),
        ]),
        new(Wordbook.English(Wordbook.Lesson(4)), 4, "#D4F5D0",
        [
            new(LessonProp.Brush, "Clean and shiny", "Cats lick their fur to keep it clean."),
            new(LessonProp.Brush, "Brush softly", "Brush your cat gently, in the way the fur grows."),
            new(LessonProp.Heart, "Fewer hairballs", "Brushing takes away loose fur, so there are fewer hairballs."),
            new(LessonProp.Star, "Ears and claws", "Ask a grown-up to check the ears and claws."),
            new(LessonProp.Heart, "Looking good!", "A brushed cat is a shiny, comfy cat."),
        ]),
        new(Wordbook.English(Wordbook.Lesson(5)), 5, "#FFD6DC",
        [
            new(LessonProp.Doctor, "The vet", "The vet is a doctor for animals."),
            new(LessonProp.Carrier, "A safe box", "Your cat travels to the vet in a safe carrier."),
            new(LessonProp.Doctor, "A check-up", "The vet looks at the eyes, the teeth and the fur."),
            new(LessonProp.Heart, "Be calm and kind", "Talk softly, so your cat feels safe."),
            new(LessonProp.Star, "All better!", "Once a year, a check-up keeps your cat healthy."),
        ]),
    ];
}
