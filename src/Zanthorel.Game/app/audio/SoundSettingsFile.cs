using System.Text;
using System.Text.Json;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;

/// <summary>
/// The save helper of the audio switches: "sound.settings" in "AppData/Audio/" of the data folder,
/// a small JSON object replaced atomically, so a program killed mid-write leaves the old switches.
/// </summary>
internal static class SoundSettingsFile
{
    public const string BaseFolderName = "AppData";
    public const string FolderName = "Audio";
    public const string FileName = "sound.settings";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string FilePath => Path.Combine(Engine.Current.Platform.DataFolder, BaseFolderName, FolderName, FileName);

    /// <summary>Writes the switches; a disk that refuses is logged and the switches stay in memory.</summary>
    public static void Save(SoundSettings settings)
    {
        try
        {
            AtomicFile.Write(FilePath, Utf8.GetBytes(JsonFields.ToJson(settings)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound: {FileName} could not be written: {exception.Message}");
        }
    }

    /// <summary>The stored switches; none when there is no file, and both on (logged) when it cannot be read.</summary>
    public static SoundSettings? Load()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonFields.FromJson<SoundSettings>(File.ReadAllText(path, Utf8));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound: {FileName} is damaged, so music and effects are on: {exception.Message}");
            return new SoundSettings();
        }
    }

    public static void Delete()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound: {FileName} could not be removed: {exception.Message}");
        }
    }
}
