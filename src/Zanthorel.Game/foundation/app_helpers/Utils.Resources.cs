using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;

public static partial class Utils
{
    private const string TagsAndAgeRangesResource = "TagAndAgeRangeContainer";

    private static readonly RunLocal<TagAndAgeRangeContainer?> TagsAndAgeRanges = new();

    /// <summary>The flag picture of a language, at "Flags/" + its name.</summary>
    public static Sprite? GetFlagSprite(string languageName) => Engine.Current.Drawing.Sprites.Get("Flags/" + languageName);

    /// <summary>The packed list of tags and age ranges, read once a run; none when it is missing or unreadable.</summary>
    public static TagAndAgeRangeContainer? GetTagsAndAgeRanges()
    {
        if (TagsAndAgeRanges.Value is { } loaded)
        {
            return loaded;
        }

        var text = Engine.Current.Resources.LoadText(TagsAndAgeRangesResource);
        if (text is null)
        {
            return null;
        }

        try
        {
            var container = JsonFields.FromJson<TagAndAgeRangeContainer>(text);
            container.ResolveIcons();
            return TagsAndAgeRanges.Value = container;
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Error($"Resources: {TagsAndAgeRangesResource} is not a readable tag and age-range list: {exception.Message}");
            return null;
        }
    }

    /// <summary>Loads a minigame's scene by its asset name: the part after the last "/", or the whole name.</summary>
    public static void LoadMinigameScene(string assetName, LoadMode mode) =>
        World.Scenes.Load(assetName[(assetName.LastIndexOf('/') + 1)..], mode);
}
