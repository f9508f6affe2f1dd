namespace Limber.Services;

public static class LanguageCodes
{
    public const string English = "EN";

    /// <summary>The languages whose code is the system's own in capitals.</summary>
    private static readonly string[] Plain =
        "af ar bg cs da de el es et fi fo fr hu in is it iw ja ko lt lv nl no pl pt ro ru sh sk sl sv th tr vi zh".Split(
            ' '
        );

    /// <summary>The code to start in, for a system language such as "fr".</summary>
    public static string ForSystem(string language) =>
        language switch
        {
            "ca" or "eu" => "ES",
            "be" or "uk" => "RU",
            "bs" or "hr" or "sr" => "SH",
            "nb" or "nn" => "NO",
            "he" => "IW",
            "id" => "IN",
            _ => Plain.Contains(language) ? language.ToUpperInvariant() : English,
        };
}
