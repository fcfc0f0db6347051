using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Localization;

/// <summary>Appends a translated word to labels that already show a number: a label showing "50" reads "50 Gems".</summary>
public sealed class GemsTranslator : Component
{
    public string key = "";
    public List<Text> texts = [];

    protected override void Start()
    {
        var word = Localization.GetTranslation(key);
        foreach (var text in texts)
            if (text != null) text.text = text.text + " " + word;
    }
}
