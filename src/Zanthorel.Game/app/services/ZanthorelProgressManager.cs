using Korvex.Utility;

/// <summary>
/// The child's progress points, held in memory and written into the local profile at every change.
/// Listeners hear each load (true) and change (false); every change reads the profile afresh, so what
/// other code changed in it is kept.
/// </summary>
public sealed class ZanthorelProgressManager : SingletonDontDestroyOnLoad<ZanthorelProgressManager>
{
    /// <summary>Key of the exercise level-up flag.</summary>
    public static readonly string CTE_LEVEL_UP_HAPPEAND = "Zanthorel_Progress_Manager_CTELevelUpHappened";

    /// <summary>Key of the minigame level-up flag: -1 or absent while no new minigame waits to be announced.</summary>
    public static readonly string MINI_GAME_LEVEL_UP_HAPPEAND = "Zanthorel_Progress_Manager_MiniGameLevelUpHappened";

    /// <summary>Set from a scene to add one point on the next frame.</summary>
    public bool addProgress;

    public int progress;

    /// <summary>Raised after the value was loaded (true) or changed (false).</summary>
    public event Action<bool>? OnUserProgressChanged;

    public void AddProgress(int n)
    {
        progress += n;
        SaveProgress();
        OnUserProgressChanged?.Invoke(false);
    }

    /// <summary>Takes one point away, never below 0; listeners hear of it either way.</summary>
    public void RemoveProgress()
    {
        if (progress > 0)
        {
            progress -= 1;
            SaveProgress();
        }

        OnUserProgressChanged?.Invoke(false);
    }

    public int GetUserCurrentProgress() => progress;

    public void LoadCurrentProgress()
    {
        progress = UserProfile.GetUserProfileFromLocal().userProgress;
        OnUserProgressChanged?.Invoke(true);
    }

    public void SaveProgress()
    {
        var profile = UserProfile.GetUserProfileFromLocal();
        profile.userProgress = progress;
        UserProfile.SaveUserProfileInLocal(profile);
    }

    protected override void OnCreate()
    {
        LoadCurrentProgress();
        base.OnCreate();
        if (PersistentServices.IsAccepted(this))
        {
            PersistentServices.Register(this);
        }
    }

    protected override void OnFrame()
    {
        if (addProgress)
        {
            addProgress = false;
            AddProgress(1);
        }
    }
}
