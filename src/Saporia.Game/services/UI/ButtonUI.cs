using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.UI;

/// <summary>
/// The feel of a game button: it squashes when pressed and springs back when let go (counted in frames), a glare
/// sweeps across it every two seconds, and a disabled button can be dimmed. It takes over the press-in of the
/// <see cref="Button"/> on the same object.
/// </summary>
public sealed class ButtonUI : Component
{
    public const int PressSteps = 8;
    public const int ReleaseSteps = 10;
    public const int GlareSteps = 40;
    public const float GlarePause = 2f;
    /// <summary>What a dimmed button's face, picture and label keep of their alpha.</summary>
    public const float DimmedAlpha = 0.7f;

    public bool glareEnabled;
    public Image? glare;
    public Text? buttonText;
    public Image? buttonImage;
    public Image? buttonFront;
    public AnimationCurve pressCurve = new(new Keyframe(0f, 1f), new Keyframe(1f, 0.9f));
    public AnimationCurve releaseCurve = new(new Keyframe(0f, 0.9f), new Keyframe(0.6f, 1.06f), new Keyframe(1f, 1f));
    public Vector2 size;
    public Vector3 startingScale = Vector3.One;
    public bool glareShowing;

    private Button? button;
    private Routine? squash;
    private Routine? glareRoutine;
    private float? glareAlpha;

    public bool IsEnabled => button?.interactable ?? true;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button != null)
        {
            button.pressScale = 1f;
            button.onPointerDown.AddListener(Pressed);
            button.onPointerUp.AddListener(Released);
        }
        if (GetComponent<RectTransform>() is { } rect) size = rect.size;
        startingScale = transform.localScale;
    }

    protected override void OnEnable()
    {
        if (glareEnabled) ShowGlare();
        else HideGlare();
    }

    protected override void OnDisable()
    {
        StopCoroutine(squash);
        squash = null;
        transform.localScale = startingScale;
        glareShowing = false;
    }

    public void Pressed()
    {
        if (!IsEnabled || !isActiveAndEnabled) return;
        Squash(pressCurve, PressSteps);
    }

    public void Released()
    {
        if (!isActiveAndEnabled) return;
        Squash(releaseCurve, ReleaseSteps);
    }

    private void Squash(AnimationCurve curve, int steps)
    {
        StopCoroutine(squash);
        squash = StartCoroutine(FrameSteps.Run(World, steps, i => transform.localScale = startingScale * curve.Evaluate(i / steps)));
    }

    public void Enable()
    {
        if (button != null) button.interactable = true;
        SetAlpha(1f);
        if (glareEnabled) ShowGlare();
    }

    public void Disable(bool dim)
    {
        if (button != null) button.interactable = false;
        SetAlpha(dim ? DimmedAlpha : 1f);
        HideGlare();
    }

    public void EnableGlare()
    {
        glareEnabled = true;
        ShowGlare();
    }

    public void DisableGlare()
    {
        glareEnabled = false;
        HideGlare();
    }

    public void ShowGlare()
    {
        if (glareShowing || glare == null || !isActiveAndEnabled) return;
        glareShowing = true;
        glareAlpha ??= glare.color.a;
        glare.gameObject.SetActive(true);
        glareRoutine = StartCoroutine(GlareRoutine());
    }

    public void HideGlare()
    {
        StopCoroutine(glareRoutine);
        glareRoutine = null;
        glareShowing = false;
        glare?.gameObject.SetActive(false);
    }

    public void SetButtonText(string text)
    {
        if (buttonText != null) buttonText.text = text;
    }

    /// <summary>Recolours the button's body, keeping its alpha (a dimmed button stays dimmed).</summary>
    public void SetButtonColor(Color color)
    {
        if (buttonImage != null) buttonImage.color = color.WithAlpha(buttonImage.color.a);
    }

    private void SetAlpha(float alpha)
    {
        buttonFront?.SetAlpha(alpha);
        buttonText?.SetAlpha(alpha);
        buttonImage?.SetAlpha(alpha);
    }

    private IEnumerator GlareRoutine()
    {
        var rect = glare!.GetComponent<RectTransform>();
        while (true)
        {
            yield return FrameSteps.Run(World, GlareSteps, i => PlaceGlare(rect, size.X * (i / GlareSteps * 2f) - size.X));
            yield return new WaitForSeconds(GlarePause);
        }
    }

    // The UI draws without clipping, so the streak fades out as it leaves the button instead of being cut by its edge.
    private void PlaceGlare(RectTransform? rect, float x)
    {
        if (rect == null || glare == null) return;
        rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
        var halfButton = size.X * 0.5f;
        var halfGlare = MathF.Max(1f, rect.size.X * 0.5f);
        var outside = MathF.Abs(x) + halfGlare - halfButton;
        glare.SetAlpha((glareAlpha ?? 1f) * Math.Clamp(1f - outside / (2f * halfGlare), 0f, 1f));
    }
}
