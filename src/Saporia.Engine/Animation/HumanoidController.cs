namespace Saporia.Engine.Animation;

/// <summary>
/// The controller every walking character uses. Layer 0 "Base": locomotion and whole-body states chosen by the
/// integer "State" (see the constants). Layer 1 "Normal": the free upper body (leaves the base pose as it is).
/// Layer 2 "Action" (weight 0 until blended in): "Hold" and "Eat", fired by the triggers of the same names;
/// holding moves only arms and chest so the legs keep walking.
/// </summary>
public static class HumanoidController
{
    public const string State = "State";
    public const string Hold = "Hold";
    public const string Eat = "Eat";
    public const int NormalLayer = 1;
    public const int ActionLayer = 2;

    public const int Idle = 0;
    public const int Walk = 1;
    public const int Run = 2;
    public const int Skate = 3;
    public const int Sit = 4;
    public const int Cheer = 5;
    public const int Dance = 6;
    /// <summary>Celebration emotes are "State" 10 + their index, losing ones 20 + theirs.</summary>
    public const int FirstCelebrate = 10;
    public const int FirstDefeat = 20;

    /// <summary>Seconds of the fade between base states.</summary>
    public const float StateFade = 0.15f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController()
            .AddParameter(State, AnimatorParameterType.Int)
            .AddParameter(Hold, AnimatorParameterType.Trigger)
            .AddParameter(Eat, AnimatorParameterType.Trigger);

        var baseLayer = controller.AddLayer("Base");
        (string name, IClip clip)[] states =
        [
            ("Idle", StandardClips.Idle), ("Walk", StandardClips.Walk), ("Run", StandardClips.Run), ("Skate", StandardClips.Skate),
            ("Sit", StandardClips.Sit), ("Cheer", StandardClips.Cheer), ("Dance", StandardClips.Dance),
        ];
        for (var i = 0; i < states.Length; i++)
        {
            baseLayer.AddState(states[i].name, states[i].clip);
            baseLayer.AddAnyStateTransition(states[i].name).When(State, AnimatorConditionMode.Equals, i).Over(StateFade);
        }
        AddEmotes(baseLayer, StandardClips.Celebrations, FirstCelebrate);
        AddEmotes(baseLayer, StandardClips.Defeats, FirstDefeat);

        controller.AddLayer("Normal", 1f, AvatarMask.UpperBody).AddState("Free");

        var action = controller.AddLayer("Action", 0f, AvatarMask.UpperBody);
        action.AddState("Empty");
        action.AddState("Hold", StandardClips.Hold).mask = AvatarMask.ArmsAndChest;
        action.AddState("Eat", StandardClips.Eat);
        // Firing again while the action already plays restarts it, so the trigger never lingers.
        action.AddAnyStateTransition("Hold").When(Hold, AnimatorConditionMode.If).Over(0.1f).canTransitionToSelf = true;
        action.AddAnyStateTransition("Eat").When(Eat, AnimatorConditionMode.If).Over(0.1f).canTransitionToSelf = true;
        return controller;
    }

    private static void AddEmotes(AnimatorControllerLayer layer, IClip[] clips, int firstState)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            var name = "Emote" + (firstState + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            layer.AddState(name, clips[i]);
            layer.AddAnyStateTransition(name).When(State, AnimatorConditionMode.Equals, firstState + i).Over(StateFade);
        }
    }
}
