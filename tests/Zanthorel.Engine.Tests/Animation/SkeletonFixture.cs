using Zanthorel.Engine.Animation;

namespace Zanthorel.Engine.Tests.Animation;

/// <summary>
/// A small figure: an arm a unit to the right of the root, turned straight up, with a hand half a unit
/// along it; a box on the root and a glove on the hand.
/// </summary>
internal static class SkeletonFixture
{
    public const string Json =
        """
        { "name": "test",
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 100, "rotation": 90 }, { "name": "hand", "parent": "arm", "x": 50 } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "box" }, { "name": "hand", "bone": "hand", "attachment": "glove" } ],
          "skins": {
            "default": { "body": { "box": { "sprite": "test/red" } }, "hand": { "glove": { "sprite": "test/blue" } } },
            "winter": { "hand": { "glove": { "sprite": "test/white" } } },
            "hat": { "body": { "box": { "sprite": "test/green" } } } },
          "animations": {
            "raise": { "curve": "linear", "bones": { "arm": { "rotate": [[0, 0], [1, 90]] } } },
            "grow": { "curve": "linear", "bones": { "hand": { "scale": [[0, 1, 1], [1, 3, 3]] }, "arm": { "translate": [[0, 0, 0], [1, 100, 0]] } } },
            "flash": { "duration": 0.5,
              "slots": { "hand": { "color": [[0, "#FFFFFF", "linear"], [0.5, "#FF000080"]], "attachment": [[0.25, null]] } },
              "events": [[0.25, "mid", "half"]] } } }
        """;

    public static SkeletonData Data() => SkeletonJson.Read(Json, "test skeleton");
}
