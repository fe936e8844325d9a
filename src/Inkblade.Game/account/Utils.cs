using System.Text.RegularExpressions;

namespace VYK;

public static partial class Utils
{
    public const string REMEMBER_ME = "REMEMBER_ME";
    public const string LOGGED = "LOGGED";

    public static bool isNullOrEmpty(string? szValue) => string.IsNullOrEmpty(szValue);

    /// <summary>At least eight ASCII letters and digits, with at least one of each.</summary>
    public static bool isValidPassword(string? szPassword) => szPassword != null && Password().IsMatch(szPassword);

    /// <summary>A dot-atom address whose domain has at least one dot; labels never begin or end with a hyphen.</summary>
    public static bool isValidEmail(string? szEmail) => szEmail != null && Email().IsMatch(szEmail);

    [GeneratedRegex(@"\A(?=.*[A-Za-z])(?=.*[0-9])[A-Za-z0-9]{8,}\z")]
    private static partial Regex Password();

    // Letters spelled out in both cases: a case-blind match would also take signs such as the kelvin sign.
    [GeneratedRegex(@"\A[A-Za-z0-9!#$%&'*+/=?^_`{|}~-]+(\.[A-Za-z0-9!#$%&'*+/=?^_`{|}~-]+)*@" +
        @"([A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?\.)+[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?\z")]
    private static partial Regex Email();
}
