namespace Saporia.Engine.Animation;

/// <summary>How a stride looks: degrees of leg and arm swing, knee and elbow bend, forward lean, and the bounce in units.</summary>
public sealed record GaitStyle(float stride, float kneeBend, float armSwing, float elbowBend, float lean, float bounce, float twist)
{
    public static readonly GaitStyle Walk = new(stride: 28f, kneeBend: 35f, armSwing: 24f, elbowBend: 15f, lean: 4f, bounce: 0.035f, twist: 5f);
    public static readonly GaitStyle Run = new(stride: 48f, kneeBend: 75f, armSwing: 50f, elbowBend: 70f, lean: 14f, bounce: 0.07f, twist: 9f);
}
