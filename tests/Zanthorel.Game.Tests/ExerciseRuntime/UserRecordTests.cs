/*
 * Checks what the game keeps in the key-value Store: the sign-in record, the user profile and the
 * switches by which a parent turns exercises and minigames off. The tests go through the game's
 * own classes and then read the raw stored value, or write a raw value and read it back through
 * those classes. Keys and JSON are compared literally, so renaming a key or reordering a field
 * fails here.
 */
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.ExerciseRuntime;

public sealed class UserRecordTests
{
    [Fact]
    public void AFreshInstallationGetsAStoredSignInRecord()
    {
        using var run = new GameRun();
        var record = UserSignInData.GetUserData();
        Assert.Equal(("", "", 1), (record.phoneNumber, record.username, record.gender));
        // Reading a missing record also writes the default one, with gender 1.
        Assert.Equal("{\"phoneNumber\":\"\",\"username\":\"\",\"gender\":1}", Store.GetString(UserSignInData.USER_DATA_KEY));
    }

    [Fact]
    public void AnUnreadableRecordIsLoggedAndReadAsMissing()
    {
        using var run = new GameRun();
        // Both texts are JSON cut off in the middle. Each read falls back to its missing-record
        // result and logs one warning, hence the two counted below.
        Store.SetString(UserSignInData.USER_DATA_KEY, "[1,");
        Store.SetString(UserProfile.USER_PROFILE, "{\"userProgress\":");

        Assert.Equal(1, UserSignInData.GetUserData().gender);
        Assert.True(UserProfile.GetUserProfileFromLocal().IsEmpty());
        Assert.Equal(2, run.Logged.Count(line => line.StartsWith("Warning: Store:", StringComparison.Ordinal)));
    }

    [Fact]
    public void AProfileKeepsItsAbsentTextsAsNull()
    {
        using var run = new GameRun();
        Assert.True(UserProfile.GetUserProfileFromLocal().IsEmpty());
        // Unlike the sign-in record, a missing profile is not written by reading it.
        Assert.False(Store.HasKey(UserProfile.USER_PROFILE));

        // DateTime.MinValue is turned into an empty join date instead of a formatted one.
        var fromMinimumDate = new UserProfile(null, DateTime.MinValue, 0);
        Assert.Equal("", fromMinimumDate.userJoinDate);
        Assert.False(fromMinimumDate.IsEmpty());

        UserProfile.SaveUserProfileInLocal(new UserProfile(null, new DateTime(2026, 3, 21, 10, 0, 0), 12));
        Assert.Equal("{\"phoneNumber\":null,\"userJoinDate\":\"2026-03-21 10:00:00\",\"userProgress\":12}", Store.GetString(UserProfile.USER_PROFILE));
        Assert.Equal(new DateTime(2026, 3, 21, 10, 0, 0), UserProfile.GetUserProfileFromLocal().GetJoinDate());
    }

    [Fact]
    public void AParentSwitchStoresThreeHundredUnderTheExerciseKey()
    {
        using var run = new GameRun();
        var game = new global::Game { cognitiveAbility = CognitiveAbility.Math, exerciseNumber = 21 };
        // The ability's number and the exercise number surround the separator. The parent key has
        // the same shape, with its long text between 4 and 21.
        Assert.Equal("4_21", game.GetGameNumericName("_"));
        Assert.True(Utils.GetCTEStateByParent(game));

        Utils.ChangeCTEStateByParent(game, false);
        Assert.Equal(300, Store.GetInt("4NOTTOPLAYTHISGAMEPARENT21"));
        Assert.False(Utils.GetCTEStateByParent(game));

        Utils.ChangeCTEStateByParent(game, true);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Store.GetInt("4NOTTOPLAYTHISGAMEPARENT21", -1));
        // 299 still reads as on while 300 reads as off, so the limit lies between them.
        Store.SetInt("4NOTTOPLAYTHISGAMEPARENT21", 299);
        Assert.True(Utils.GetCTEStateByParent(game));
    }

    [Fact]
    public void OnlyOfferedMinigamesCountAsLeftOn()
    {
        // The settings offer two minigames. Painting is not among them, so turning it off leaves
        // the count at 2, while turning DishWash off lowers it to 1.
        using var run = new GameRun(platform => platform.AddContent("settings.json", "{\"minigameSetting\":[\"DishWash\",\"CareForAnimals\"]}"));
        Utils.ChangeMinigameStateByParent(MinigameName.Painting, false);
        Assert.Equal(2, Utils.GetParentActiveMinigameCount());

        Utils.ChangeMinigameStateByParent(MinigameName.DishWash, false);
        Assert.Equal(300, Store.GetInt("DishWashNOTTOPLAYTHISGAMEPARENT"));
        Assert.Equal(1, Utils.GetParentActiveMinigameCount());
    }
}
