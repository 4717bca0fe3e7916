using Zanthorel.Engine.Storage;

namespace Zanthorel.CFA;

/// <summary>
/// A stored list of animals: their values joined by "," without blanks. An absent key and the empty
/// text are the empty list; a value may stand in it more than once.
/// </summary>
public static class AnimalList
{
    public static List<int> Read(string key) => Dyrk.Utility.ConvertStringToList<int>(Store.GetString(key, ""));

    public static void Write(string key, List<int> animals) => Store.SetString(key, Dyrk.Utility.ConvertListToString(animals));

    /// <summary>
    /// Reads the list when every entry is an animal; false for text that holds anything else, so a
    /// scene can start afresh rather than fail on it.
    /// </summary>
    public static bool TryRead(string key, out List<int> animals)
    {
        animals = [];
        var text = Store.GetString(key, "");
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value) || !Enum.IsDefined(typeof(AnimalType), value))
            {
                animals = [];
                return false;
            }

            animals.Add(value);
        }

        return true;
    }

    /// <summary>Adds the animal at the end, whether or not it is there already.</summary>
    public static void Append(string key, AnimalType animal)
    {
        var animals = Read(key);
        animals.Add((int)animal);
        Write(key, animals);
    }

    /// <summary>Takes the animal's first entry out; nothing when it is not there.</summary>
    public static void RemoveOnce(string key, AnimalType animal)
    {
        var animals = Read(key);
        animals.Remove((int)animal);
        Write(key, animals);
    }
}
