using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Economy;

/// <summary>
/// Lays out one dock of a pad's price label in the plane facing the camera: the coin icon and the price side by side,
/// centred, the level word centred below with its arrow to its left, each spaced by the width its text takes, so
/// nothing overlaps at any price or in any language. While the character stands on the pad the label rises above its head.
/// </summary>
public sealed class CostLabelLayout : Component
{
    private const float CoinWidth = 10f;
    private const float Gap = 1.5f;
    private const float ArrowWidth = 7f;
    /// <summary>Label units (a twentieth of a metre): 1.3 m up clears the character's head.</summary>
    private const float RaisedBy = 26f;
    private const float RaiseTime = 0.2f;

    public Transform? face;
    public WorldLabel? price;
    public GameObject? coin;
    public WorldLabel? word;
    public GameObject? arrow;

    private string laidPrice = "\0";
    private string laidWord = "\0";
    private bool laidCoin;

    protected override void LateUpdate()
    {
        var coinShown = coin != null && coin.activeSelf;
        if (price?.text == laidPrice && word?.text == laidWord && coinShown == laidCoin) return;
        laidPrice = price?.text ?? "";
        laidWord = word?.text ?? "";
        laidCoin = coinShown;
        var measure = World.Ui.TextMeasurer;
        if (price != null)
        {
            var width = measure.MeasureWidth(laidPrice, price.size, price.bold);
            var total = coinShown ? CoinWidth + Gap + width : width;
            price.transform.localPosition = new Vector3(total / 2f - width / 2f, 0f, 0f);
            if (coin != null) coin.transform.localPosition = new Vector3(-total / 2f + CoinWidth / 2f, 0.5f, 0f);
        }
        if (word != null && arrow != null)
        {
            var width = measure.MeasureWidth(laidWord, word.size, word.bold);
            arrow.transform.localPosition = new Vector3(-width / 2f - Gap - ArrowWidth / 2f, -word.size * 0.35f, 0f);
        }
    }

    /// <summary>Lifts the label above the character standing on the pad, or lowers it again.</summary>
    public void Raise(bool raised)
    {
        if (face == null) return;
        World.Tweens.Kill(face);
        face.LocalMoveTo(new Vector3(0f, raised ? RaisedBy : 0f, 0f), RaiseTime).SetEase(raised ? Ease.OutBack : Ease.OutCubic);
    }
}
