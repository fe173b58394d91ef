using System.Globalization;

namespace Ropeburn.StandIns.Locale;

/// <summary>
/// The user's language on a Unix desktop, found as the C library finds the language of a program's messages: the
/// first of <c>LC_ALL</c>, <c>LC_MESSAGES</c> and <c>LANG</c> that is set and not empty, else the C locale. A locale
/// name is <c>language[_territory][.codeset][@modifier]</c>; the C and POSIX locales speak English.
/// </summary>
public static class PosixLocale
{
    /// <summary>The variables that name the messages' locale, the strongest first.</summary>
    public static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>What the C and POSIX locales speak: English, of no country.</summary>
    public static readonly CultureInfo English = CultureInfo.GetCultureInfo("en");

    /// <summary>The culture of this process's environment.</summary>
    public static CultureInfo FromEnvironment() => Read(Environment.GetEnvironmentVariable);

    /// <summary>The culture named by the first variable that is set and not empty.</summary>
    public static CultureInfo Read(Func<string, string?> variable)
    {
        foreach (var name in Variables)
        {
            var value = variable(name);
            if (!string.IsNullOrEmpty(value))
                return Culture(value);
        }
        return English;
    }

    /// <summary>
    /// The culture of one locale name. A name that is no culture's gives the invariant culture, which speaks no
    /// language the game offers.
    /// </summary>
    public static CultureInfo Culture(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var name = end >= 0 ? locale[..end] : locale;
        if (name is "C" or "POSIX")
            return English;
        try
        {
            return CultureInfo.GetCultureInfo(name.Replace('_', '-'));
        }
        catch (ArgumentException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
