using System.Text.Json;

namespace Spinjab.Ads;

/// <summary>The ad-unit document: the advert unit identifiers of six kinds of advert.</summary>
public sealed class Json_data_String
{
    public string App_Open = "";
    public string Banner = "";
    public string Interstitial = "";
    public string Native = "";
    public string Rewarded = "";
    public string Rewarded_Interstitial = "";

    /// <summary>Reads a document; null when <paramref name="text"/> is not a JSON object. Members are matched by their exact
    /// names and others are ignored; a member that is absent, or is not a string, leaves its identifier empty.</summary>
    public static Json_data_String? FromJson(string text)
    {
        JsonDocument json;
        try
        {
            json = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        using (json)
        {
            if (json.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var document = new Json_data_String();
            foreach (var member in json.RootElement.EnumerateObject())
            {
                var value = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : "";
                switch (member.Name)
                {
                    case nameof(App_Open): document.App_Open = value; break;
                    case nameof(Banner): document.Banner = value; break;
                    case nameof(Interstitial): document.Interstitial = value; break;
                    case nameof(Native): document.Native = value; break;
                    case nameof(Rewarded): document.Rewarded = value; break;
                    case nameof(Rewarded_Interstitial): document.Rewarded_Interstitial = value; break;
                }
            }
            return document;
        }
    }
}
