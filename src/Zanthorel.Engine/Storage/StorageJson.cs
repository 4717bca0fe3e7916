using System.Text.Encodings.Web;

namespace Zanthorel.Engine.Storage;

/// <summary>What the engine's JSON writers share.</summary>
internal static class StorageJson
{
    /// <summary>
    /// Escapes only what JSON requires, so Persian text stays readable in the player's files. The
    /// files are never embedded in a web page, where the stricter default escaping would matter.
    /// </summary>
    public static readonly JavaScriptEncoder TextEncoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static ReadOnlySpan<byte> WithoutByteOrderMark(this ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;
}
