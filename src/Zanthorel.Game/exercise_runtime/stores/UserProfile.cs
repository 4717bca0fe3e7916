/// <summary>The child's profile: the phone number it belongs to, the first start and the progress points; stored as general JSON.</summary>
public sealed class UserProfile
{
    /// <summary>The stored key of the profile.</summary>
    public const string USER_PROFILE = "Zanthorel_User_Profile";

    public string? phoneNumber;

    /// <summary>Date and time of the first start, "yyyy-MM-dd HH:mm:ss"; empty text when made from the minimum date.</summary>
    public string? userJoinDate;

    public int userProgress;

    /// <summary>An empty profile: no phone number, no join date, no progress.</summary>
    public UserProfile()
    {
    }

    public UserProfile(string? phoneNumber, DateTime firstJoin, int userProgress)
    {
        this.phoneNumber = phoneNumber;
        userJoinDate = Dyrk.Utility.ConvertDateTimeToString(firstJoin, Dyrk.Utility.dateTimePublicFormat);
        this.userProgress = userProgress;
    }

    /// <summary>The stored profile, or a new empty one (not stored) when there is none.</summary>
    public static UserProfile GetUserProfileFromLocal() => StoredJson.ReadGeneral<UserProfile>(USER_PROFILE) ?? new UserProfile();

    public static void SaveUserProfileInLocal(UserProfile profile) => StoredJson.WriteGeneral(USER_PROFILE, profile);

    /// <summary>True for the profile of a fresh installation; an empty join date text does not count as absent.</summary>
    public bool IsEmpty() => userJoinDate is null && phoneNumber is null && userProgress == 0;

    /// <summary>The join date; the minimum date when there is none.</summary>
    public DateTime GetJoinDate() => Dyrk.Utility.ConvertToDateTime(userJoinDate);
}
