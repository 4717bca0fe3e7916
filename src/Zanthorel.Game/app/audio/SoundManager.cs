using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Scenes;

/// <summary>
/// The app's one audio service, kept across scenes: effects, spoken lines, the main character's voice
/// and the scene music are played through it. Each sound gets a short-lived host in the active scene
/// at the volume of its kind from the current scene's volume set; dialog and the main character have
/// a channel each, where a new line cuts the previous one; music is kept under speech. It stores two
/// switches (music and effects) in "sound.settings".
/// </summary>
public sealed partial class SoundManager : SingletonDontDestroyOnLoadForce<SoundManager>
{
    /// <summary>The scene whose loading selects <see cref="CTEPanelSetting"/>.</summary>
    public const string ExerciseListSceneName = "CTEPanel";

    public const string _saveFolderName = SoundSettingsFile.FolderName + "/";
    public const string _saveFileName = SoundSettingsFile.FileName;

    private bool accepted;
    private bool registered;

    /// <summary>The stored switches; both on until a stored file replaces them.</summary>
    public SoundSettings Settings = new();

    /// <summary>The volume set in force for sounds started from now on.</summary>
    public SceneSoundSetting currentSetting = new();

    /// <summary>The set used after every scene load but the exercise list's; none means all volumes 1.</summary>
    public SceneSoundSetting? mainMenuSetting;

    /// <summary>The set used when the exercise list loads; none means all volumes 1.</summary>
    public SceneSoundSetting? CTEPanelSetting;

    private AudioSource? _backgroundMusic;
    private AudioSource? _dialogMusic;
    private AudioSource? _mainCharacterMusic;
    private List<AudioSource> _loopingSounds = [];

    /// <summary>Seconds the line on the dialog channel lasts; 0 when none plays there.</summary>
    public float DialogLength => _dialogMusic.IsAlive() && _dialogMusic!.IsPlaying && _dialogMusic.Clip is { } clip ? clip.Length : 0f;

    /// <summary>The music source now in use, or none.</summary>
    public AudioSource? GetBackgroundMusic() => _backgroundMusic.IsAlive() ? _backgroundMusic : null;

    /// <summary>Chooses the volume set for a scene that has loaded: the list's for "CTEPanel" exactly, the menu's for any other.</summary>
    public void ChangeSoundSetting(Scene scene, LoadMode mode)
    {
        currentSetting = (scene.Name == ExerciseListSceneName ? CTEPanelSetting : mainMenuSetting) ?? new SceneSoundSetting();
        RegisterWithRegistry();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed || Node.IsBeingDestroyed)
        {
            return;
        }

        accepted = true;
        currentSetting = mainMenuSetting ?? new SceneSoundSetting();
        World.Scenes.SceneLoaded += ChangeSoundSetting;
        RegisterWithRegistry();
        ApplyParentSwitches();
    }

    protected override void OnEnable()
    {
        SfxEvent.Register(OnSfxEvent);
        LoadSoundSettings();
        _loopingSounds = [];
    }

    protected override void OnDisable()
    {
        if (accepted)
        {
            SfxEvent.Unregister(OnSfxEvent);
        }
    }

    protected override void OnFrame() => KeepMusicUnderSpeech();

    protected override void OnEnd()
    {
        if (accepted)
        {
            World.Scenes.SceneLoaded -= ChangeSoundSetting;
            RestoreMusic();
        }

        base.OnEnd();
    }

    /// <summary>
    /// Puts the service's name on the persistent-object registry, so the main menu does not prune it.
    /// A service made before the registry tries again at each scene load.
    /// </summary>
    private void RegisterWithRegistry()
    {
        if (!registered && DontDestroyOnLoadManager.instance is { } registry)
        {
            registry.AddGameObject(Node.Name);
            registered = true;
        }
    }
}
