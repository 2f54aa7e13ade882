/*
 * Fixed English texts as compile-time constants, copied into the code that uses them, so another
 * assembly shows a changed text only once rebuilt.
 */
namespace Starwake.Game.App.Constants;

/// <summary>Messages that several screens show to the player.</summary>
public static class GameDefine
{
    public const string InsufficientResources = "Insufficient Resources";
    public const string LoginSuccess = "Login Success!";
    public const string LoginFail = "Login Fail!";
    public const string InternetDisconnected = "Internet disconnected!";
    public const string WaitForSignIn = "Wait for the sign-in to finish!";
    /// <summary>
    /// The 5 is plain text and does not follow `AbilityRequireInfo.LevelRequire`, which sets each
    /// link's level.
    /// </summary>
    public const string UnlockPreviousAbility = "Unlock previous ability Lv.5!";
    public const string UpgradeYourGrade = "Reach the next pilot level to buy more!";
    public const string ExchangeSuccess = "Exchange Success!";
    public const string Success = "Success!";
}
