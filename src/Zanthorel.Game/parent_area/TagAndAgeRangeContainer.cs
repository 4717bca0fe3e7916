using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>
/// Every content tag and age range once, each with a stable identifier that forms its localization
/// term, and each tag with its icon. Exercises and minigames name them by their text; an entry is
/// found by that text exactly, the first match winning.
/// </summary>
public sealed class TagAndAgeRangeContainer
{
    public List<AgeRange> ageRanges = [];

    public List<Tag> tags = [];

    /// <summary>The first tag written exactly so, or none.</summary>
    public Tag? FindTag(string? text) => tags.Find(entry => entry.tag == text);

    /// <summary>The first age range written exactly so, or none.</summary>
    public AgeRange? FindAgeRange(string? text) => ageRanges.Find(entry => entry.ageRange == text);

    /// <summary>Gives each tag the picture its <see cref="Tag.iconName"/> names.</summary>
    internal void ResolveIcons()
    {
        foreach (var entry in tags)
        {
            entry.icon = string.IsNullOrEmpty(entry.iconName) ? null : Engine.Current.Drawing.Sprites.Get(entry.iconName);
        }
    }

    private static string NewId() => Guid.NewGuid().ToString();

    /// <summary>One content tag.</summary>
    public sealed class Tag
    {
        /// <summary>Made once, when the entry is made, and kept with the list afterwards.</summary>
        public string id = NewId();

        /// <summary>Exactly as the exercises and minigames write it.</summary>
        public string tag = "";

        /// <summary>The picture's name, as the sprite library knows it ("icon:star", "art/tags/letters").</summary>
        public string iconName = "";

        [NonSerialized]
        public Sprite? icon;

        public Tag()
        {
        }

        public Tag(string tag, Sprite? icon)
        {
            this.tag = tag;
            this.icon = icon;
            iconName = icon?.Name ?? "";
        }

        /// <summary>The localization term of the tag.</summary>
        public string ID => "Tag_" + id;
    }

    /// <summary>One age range.</summary>
    public sealed class AgeRange
    {
        /// <summary>Made once, when the entry is made, and kept with the list afterwards.</summary>
        public string id = NewId();

        /// <summary>Exactly as the exercises and minigames write it.</summary>
        public string ageRange = "";

        public AgeRange()
        {
        }

        public AgeRange(string ageRange) => this.ageRange = ageRange;

        /// <summary>The localization term of the age range.</summary>
        public string ID => "AgeRange_" + id;
    }
}
