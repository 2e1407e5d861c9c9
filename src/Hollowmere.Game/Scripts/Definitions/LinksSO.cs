using Hollowmere.Engine.Content;

namespace Hollowmere.Game;

/// <summary>The publisher's outside addresses and the feedback mail's words: the publisher's data, set in content.</summary>
public sealed class LinksSO : Asset
{
    /// <summary>The full address of the terms page.</summary>
    public string termsAndConditionsLink = "";

    /// <summary>The full address of the privacy-policy page.</summary>
    public string privacyPolicyLink = "";

    /// <summary>The address feedback goes to, written into the mail link as it is.</summary>
    public string feedbackEmail = "";

    public string feedbackSubject = "";
    public string feedbackBody = "";

    /// <summary>The app store's listing address up to the application identifier, which follows it directly.</summary>
    public string storeListingLink = "";
}
