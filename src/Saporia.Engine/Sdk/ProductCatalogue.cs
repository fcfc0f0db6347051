namespace Saporia.Engine.Sdk;

/// <summary>The stand-in store's products and their prices, as a real store would quote them.</summary>
public static class ProductCatalogue
{
    public static IReadOnlyDictionary<string, string> Prices { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["saporia.sgems"] = "$1.99",
        ["saporia.mgems"] = "$4.99",
        ["saporia.lgems"] = "$9.99",
        ["saporia.xlgems"] = "$19.99",
        ["saporia.2xlgems"] = "$49.99",
        ["saporia.noads"] = "$2.99",
        ["saporia.starterpack"] = "$4.99",
        // The special offers are the starter pack at 20, 50 and 66 percent off.
        ["saporia.starterpack.twenty"] = "$3.99",
        ["saporia.starterpack.fifty"] = "$2.49",
        ["saporia.starterpack.sixtysix"] = "$1.69",
        ["saporia.permanentstack"] = "$6.99",
        ["saporia.permanentmagnet"] = "$6.99",
        ["saporia.permanentmultiplier"] = "$6.99",
        // The rare skin of the skin shop's last stock.
        ["saporia.rareskin"] = "$1.99",
    };
}
