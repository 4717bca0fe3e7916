/// <summary>What went wrong at start-up; it chooses the error panel's message and action.</summary>
public enum InitPanelErrorType
{
    SERVER = 0,
    TIMEOUT = 2,
    OLDVERSION = 3,
    TRY_AGAIN = 5,
}
