/// <summary>The code a start-up failure shows to the user, so support can tell the failures apart.</summary>
public enum ZanthorelInitialErrorCode
{
    ZANTHOREL_SERVER_DATA = 1000,
    ZANTHOREL_STAIR_PRIZE_SERVER = 1001,
    ZANTHOREL_UPLOAD_USER_PROFILE = 1004,
    TIME_OUT = 1006,
    OLD_VERSION = 1007,
}
