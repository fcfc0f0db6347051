using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.UI;

public sealed partial class OldGenericRewardAnimator
{
    /// <summary>What the animator is built from: the icon and text templates, where idle items wait, where a fly-in starts by default.</summary>
    public sealed class EditorReferences
    {
        public GameObject? BaseItem;
        public float CircleSize = 100f;
        public GameObject? BaseText;
        public Transform? DefaultLayer;
        public RectTransform? DefaultOrigin;
    }
}
