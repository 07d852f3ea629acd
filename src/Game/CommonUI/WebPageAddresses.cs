using Boot;
using Engine;
using Orvik.WebResourcesManagement;

namespace CommonUI;

/// <summary>
/// The addresses of the fixed pages that are settings (the terms of use, the privacy page and the support site's
/// inquiry page): those the world's <see cref="GameSettings"/> give, else the web-resources server's own pages.
/// </summary>
public static class WebPageAddresses
{
    public const string TermsOfServicePath = "/important/terms.html";
    public const string PrivacyPolicyPath = "/important/privacy.html";
    public const string InquiryPath = "/help/inquiry.html";

    public static string TermsOfService => Address(Settings?.TermsOfServicePage, TermsOfServicePath);

    public static string PrivacyPolicy => Address(Settings?.PrivacyPolicyPage, PrivacyPolicyPath);

    public static string Inquiry => Address(Settings?.InquiryPage, InquiryPath);

    private static GameSettings? Settings => World.Current.Registry.TryGet<GameSettings>(out var settings) ? settings : null;

    private static string Address(Uri? setting, string path) => setting?.AbsoluteUri ?? (WebResourcesManager.ServerPath ?? string.Empty) + path;
}
