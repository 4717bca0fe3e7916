/*
 * Writes the progress report and sends it as a text message. SendResultToParent starts the routine
 * here, which checks the stored settings, has ReportText add up the saved results, waits for the
 * gateway and then reads the reply to choose a callback.
 */
using System.Collections;
using System.Globalization;
using Zanthorel.Engine.Storage;

public sealed partial class SMSManager
{
    /// <summary>The progress report's text: exercises done, questions, right and wrong answers, then where to read more.</summary>
    public static string ReportText(int exercisesDone, IEnumerable<GameAnalyseData> results)
    {
        int right = 0, wrong = 0;
        foreach (var result in results)
        {
            // A result without rounds adds nothing.
            foreach (var round in result.roundData ?? [])
            {
                right += round.rightAnswersCount;
                wrong += round.wrongAnswersCount;
            }
        }

        return string.Join('\n',
            "تاکنون کودک شما " + Number(exercisesDone) + " تمرین در زانتورل انجام داده است.",
            "تعداد کل\u200c سوالات: " + Number(right + wrong),
            "پاسخ های درست: " + Number(right),
            "پاسخ های نادرست: " + Number(wrong),
            "",
            "برای مشاهده گزارش کامل به بخش خانواده مراجعه کنید",
            "",
            "زانتورل بازی و یادگیری");
    }

    private IEnumerator SendResultToParentCo(string number, int exercisesDone, Action? onCompleted, Action<string>? onFailed)
    {
        // The switch counts as off until 1 is stored. The stored phone number is only checked for
        // being there; the message goes to the number passed in.
        if (string.IsNullOrEmpty(UserSignInData.GetUserData().phoneNumber) || Store.GetInt(SendSmsToggleKey, 0) != 1)
        {
            yield break;
        }

        var reply = new SmsReply();
        // Send fills the reply object, so it can be read only after this wait.
        yield return SmsGateway.Send(ReportText(exercisesDone, Utils.GetAllGameReports()), number, reply);
        if (reply.NoConnection)
        {
            onFailed?.Invoke(ReportNoConnection);
        }
        else if (reply.Sent)
        {
            onCompleted?.Invoke();
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
