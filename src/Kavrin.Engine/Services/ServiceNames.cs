namespace Kavrin.Engine.Services;

/// <summary>The names under which a host offers the advert and tracking services to <see cref="ServiceBridge"/>.</summary>
public static class ServiceNames
{
    public const string Adverts = "Adverts";
    public const string Trace = "Trace";
    public const string FirstAttribution = "FirstAttribution";
    public const string SecondAttribution = "SecondAttribution";
    public const string FirstAnalytics = "FirstAnalytics";
    public const string SecondAnalytics = "SecondAnalytics";
}
