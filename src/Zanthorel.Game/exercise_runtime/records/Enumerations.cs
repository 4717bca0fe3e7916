// The numbers are stored wherever these are stored as numbers; they never change.

/// <summary>The cognitive ability an exercise trains; its number begins every game id.</summary>
public enum CognitiveAbility
{
    NONE = 0,
    Language = 1,
    Attention = 2,
    Memory = 3,
    Math = 4,
    English = 5,
    InteractiveVideo = 6,
}

/// <summary>The kind of a tile of the exercise list: the abilities and the minigame kinds.</summary>
public enum CTE_MinigameType
{
    NONE = 0,
    Language = 1,
    Attention = 2,
    Memory = 3,
    Math = 4,
    Record = 5,
    English = 6,
    Entertainment = 7,
    Skill = 8,
    InteractiveVideo = 9,
}

/// <summary>A word database; its name is the resource folder "Datasets/" + name.</summary>
public enum DatabasePrefix
{
    Antonyms = 0,
    Sentences = 1,
    Synonyms = 2,
    Words = 3,
    RhymeWords = 4,
    Hardwords = 5,
    EnglishWords = 6,
}

/// <summary>The difficulty value a parameter sets.</summary>
public enum HardnessParameterType
{
    NONE = 0,
    OPTIONS_COUNT = 1,
    ITEM_LENGTH = 2,
    GUIDE_SHOW_TIME = 3,
    GUIDE_LENGTH = 4,
    RIGHT_ANS_IN_OPTIONS = 5,
}

/// <summary>How a parameter's value follows the level.</summary>
public enum ParameterLogic
{
    NONE_RANDOM = 0,
    EVERY_LEVEL = 1,
    EVEN_LEVEL = 2,
    ODD_LEVEL = 3,
}

/// <summary>Whether a parameter draws its value from a window instead of taking the computed one.</summary>
public enum Interval_Type
{
    NONE = 0,
    FIXED_START = 1,
    NOT_FIXED_START = 2,
}
