using Zanthorel.Engine.Storage;

public static partial class Utils
{
    /// <summary>The middle of an exercise's switch key, and the end of a minigame's.</summary>
    public const string NOTTOPLAYTHISGAME_PARENT_PREF_KEY = "NOTTOPLAYTHISGAMEPARENT";

    /// <summary>The stored value of a switch the parent turned off; any other value is on.</summary>
    public const int NOTTOPLAYTHISGAME_PARENT = 300;

    /// <summary>True unless the parent switched the exercise off.</summary>
    public static bool GetCTEStateByParent(Game game) => IsOn(ExerciseSwitchKey(game));

    public static void ChangeCTEStateByParent(Game game, bool isActive) => Switch(ExerciseSwitchKey(game), isActive);

    /// <summary>True unless the parent switched the minigame off.</summary>
    public static bool GetMinigameStateByParent(MinigameName minigameName) => IsOn(MinigameSwitchKey(minigameName));

    public static void ChangeMinigameStateByParent(MinigameName minigameName, bool isActive) => Switch(MinigameSwitchKey(minigameName), isActive);

    /// <summary>The minigames of the configuration's list that the parent left on.</summary>
    public static int GetParentActiveMinigameCount()
    {
        var offered = ZanthorelSettingsProvider.GetZanthorelSettings().minigameSetting;
        return Enum.GetValues<MinigameName>().Count(name => offered.Contains(name) && GetMinigameStateByParent(name));
    }

    private static string ExerciseSwitchKey(Game game) => game.GetGameNumericName(NOTTOPLAYTHISGAME_PARENT_PREF_KEY);

    private static string MinigameSwitchKey(MinigameName minigameName) => minigameName + NOTTOPLAYTHISGAME_PARENT_PREF_KEY;

    private static bool IsOn(string key) => Store.GetInt(key, 0) != NOTTOPLAYTHISGAME_PARENT;

    private static void Switch(string key, bool isActive) => Store.SetInt(key, isActive ? 0 : NOTTOPLAYTHISGAME_PARENT);
}
