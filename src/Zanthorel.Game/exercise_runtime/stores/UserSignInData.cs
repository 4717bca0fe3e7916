/// <summary>The parent's sign-in record: phone number, user name and gender code, stored as field-order JSON.</summary>
public sealed class UserSignInData
{
    /// <summary>The stored key of the record.</summary>
    public const string USER_DATA_KEY = "Zanthorel_USER_DATA";

    /// <summary>The gender code of a record the store makes.</summary>
    private const int NewRecordGender = 1;

    /// <summary>As entered in the parent area; empty until registered.</summary>
    public string phoneNumber = "";

    public string username = "";

    public int gender;

    public UserSignInData()
    {
    }

    public UserSignInData(string phoneNumber, int gender)
    {
        this.phoneNumber = phoneNumber;
        this.gender = gender;
    }

    /// <summary>The stored record; a new one (no phone number, gender 1) is stored first when there is none.</summary>
    public static UserSignInData GetUserData()
    {
        if (StoredJson.ReadFields<UserSignInData>(USER_DATA_KEY) is { } stored)
        {
            return stored;
        }

        SaveUserData(new UserSignInData("", NewRecordGender));
        return StoredJson.ReadFields<UserSignInData>(USER_DATA_KEY)!;
    }

    public static void SaveUserData(UserSignInData data) => StoredJson.WriteFields(USER_DATA_KEY, data);

    public void SetUsername(string username) => this.username = username;

    public string GetUsername() => username;
}
