using System.Globalization;
using Zanthorel.Workbench.Content.Tools;

namespace Zanthorel.Workbench.Content.Speech;

/// <summary>A synthetic voice: the packages it comes in, and how it turns a text file into a wave file.</summary>
internal abstract class SpeechVoice
{
    /// <summary>Names the voice and every setting that changes its sound, so a change renders again.</summary>
    public abstract string Id { get; }

    public abstract IReadOnlyList<string> Packages { get; }

    public abstract void Speak(string textFile, string waveFile);

    public static SpeechVoice For(string language) => language switch
    {
        "fa" => new EspeakVoice("fa", wordsAMinute: 140),
        "en" => new FestivalVoice(),
        _ => throw new ContentException($"No voice speaks \"{language}\"."),
    };

    /// <summary>English falls back on espeak-ng when the better voice cannot be installed.</summary>
    public static SpeechVoice? FallbackFor(string language) =>
        language == "en" ? new EspeakVoice("en-us", wordsAMinute: 150) : null;
}

/// <summary>espeak-ng: small and everywhere, and the only voice Debian has for Persian.</summary>
internal sealed class EspeakVoice(string voice, int wordsAMinute) : SpeechVoice
{
    public override string Id => $"espeak-ng {voice} -s {wordsAMinute}";

    public override IReadOnlyList<string> Packages => [DebianPackages.Espeak];

    public override void Speak(string textFile, string waveFile) =>
        ProcessRunner.Run("espeak-ng", ["-v", voice, "-s", $"{wordsAMinute}", "-w", waveFile, "-f", textFile]);
}

/// <summary>Festival with a natural American voice: children learn their English pronunciation from it.</summary>
internal sealed class FestivalVoice : SpeechVoice
{
    /// <summary>A little slower than the voice's own pace, for young listeners.</summary>
    private const double Pace = 0.92;

    public override string Id => FormattableString.Invariant($"festival cmu_us_slt_arctic_hts -r {Pace}");

    public override IReadOnlyList<string> Packages => [DebianPackages.Festival, DebianPackages.EnglishVoice];

    public override void Speak(string textFile, string waveFile)
    {
        var pace = Pace.ToString(CultureInfo.InvariantCulture);
        ProcessRunner.Run("text2wave", [
            "-eval", "(voice_cmu_us_slt_arctic_hts)",
            "-eval", $"(set! hts_engine_params (append hts_engine_params (list (list \"-r\" {pace}))))",
            "-o", waveFile, textFile,
        ]);
    }
}
