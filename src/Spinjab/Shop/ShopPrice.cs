using System.Globalization;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Ui;

namespace Spinjab.Shop;

/// <summary>Reads the price that the shop's price label shows. A label that does not hold a decimal integer prices
/// nothing: the purchase is called off and the log says which label was wrong.</summary>
internal static class ShopPrice
{
    public static bool TryRead(Label? label, Log log, out int price)
    {
        if (label is not null && int.TryParse(label.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out price))
            return true;
        price = 0;
        log.Warning($"The shop's price label '{label?.Name ?? "(none)"}' reads \"{label?.Text}\", which is no price; nothing was bought.");
        return false;
    }
}
