using Saporia.Game.Core;

namespace Saporia.Game.Services;

/// <summary>A guide arrow of the hints: registered as <see cref="SceneSingleton{T}.Instance"/> when made, hidden from its first frame until a hint shows it.</summary>
public abstract class GuideArrowBase<T> : SceneSingleton<T> where T : GuideArrowBase<T>
{
    protected override void Start() => gameObject.SetActive(false);
}
