namespace Tillvane.Game.App;

/// <summary>
/// The game's outgoing links, all settings ("links" in the desktop's settings file). A link that is
/// not set hides the button that would open it.
/// </summary>
public static class GameLinks
{
    public const string FeedbackMailKey = "feedbackMail";
    public const string StorePageKey = "storePage";
    public const string DeveloperPageKey = "developerPage";
    public const string PrivacyPolicyKey = "privacyPolicy";
    public const string HouseAdTextKey = "houseAdText";
    public const string HouseAdLinkKey = "houseAdLink";

    public const string FeedbackSubject = "Tillvane Feedback";
    public const string FeedbackBodyEn = "Please send us your advise: ";
    public const string FeedbackBodyVi = "Hãy góp ý với chúng tôi: ";

    private static string? Get(string key) =>
        TillvaneGame.Launch.Links.TryGetValue(key, out var v) && !string.IsNullOrWhiteSpace(v) ? v.Trim() : null;

    /// <summary>The support address (a bare address; "mailto:" is added).</summary>
    public static string? FeedbackMail => Get(FeedbackMailKey);
    public static string? StorePage => Get(StorePageKey);
    public static string? DeveloperPage => Get(DeveloperPageKey);
    public static string? PrivacyPolicy => Get(PrivacyPolicyKey);
    public static string? HouseAdText => Get(HouseAdTextKey);
    public static string? HouseAdLink => Get(HouseAdLinkKey);

    /// <summary>The feedback mail link, subject and body escaped; null without an address.</summary>
    public static string? FeedbackLink(bool vietnamese) => FeedbackLinkFor(FeedbackMail, vietnamese);

    /// <summary>The mail link to <paramref name="mail"/>; null without an address.</summary>
    public static string? FeedbackLinkFor(string? mail, bool vietnamese)
    {
        if (string.IsNullOrWhiteSpace(mail)) return null;
        mail = mail.Trim();
        if (mail.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) mail = mail[7..];
        // Only the address goes in front of "?", escaped, so a setting cannot add headers of its own.
        return "mailto:" + Uri.EscapeDataString(mail).Replace("%40", "@") + "?subject=" + Uri.EscapeDataString(FeedbackSubject)
            + "&body=" + Uri.EscapeDataString(vietnamese ? FeedbackBodyVi : FeedbackBodyEn);
    }

    public static IEnumerable<string> Texts => new[] { FeedbackBodyEn, FeedbackBodyVi };
}
