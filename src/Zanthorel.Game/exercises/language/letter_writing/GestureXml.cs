using System.Globalization;
using System.Xml;
using System.Xml.Linq;

/// <summary>
/// Reads a letter template: a Gesture element named after its letter, with one Stroke element a
/// stroke and one Point (X, Y) a point. A name is cut before its last "~" (so "ب~2" is a second ب) and
/// its underscores become blanks.
/// </summary>
public static class GestureXml
{
    /// <summary>The template in the text, or none when the text is no such template.</summary>
    public static Gesture? Read(string text) =>
        ReadPoints(text) is var (name, points) ? new Gesture(points, name) : null;

    /// <summary>The template's class name and its points as drawn, before any resampling; none when the text is no template.</summary>
    public static (string Name, List<GesturePoint> Points)? ReadPoints(string text)
    {
        try
        {
            var root = XDocument.Parse(text).Root;
            if (root is null || root.Name.LocalName != "Gesture")
            {
                return null;
            }

            var points = new List<GesturePoint>();
            var stroke = 0;
            foreach (var element in root.Elements("Stroke"))
            {
                points.AddRange(element.Elements("Point").Select(p => new GesturePoint(Number(p, "X"), Number(p, "Y"), stroke)));
                stroke++;
            }

            return points.Count == 0 ? null : (ClassName((string?)root.Attribute("Name") ?? ""), points);
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException)
        {
            return null;
        }
    }

    internal static string ClassName(string name)
    {
        var cut = name.LastIndexOf('~');
        return (cut >= 0 ? name[..cut] : name).Replace('_', ' ');
    }

    private static float Number(XElement point, string name) =>
        float.Parse((string?)point.Attribute(name) ?? throw new FormatException($"A point has no {name}."), NumberStyles.Float, CultureInfo.InvariantCulture);
}
