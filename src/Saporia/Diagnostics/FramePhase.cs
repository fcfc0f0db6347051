namespace Saporia.Diagnostics;

/// <summary>The parts a window frame is timed in, in the order they run.</summary>
public enum FramePhase
{
    WorldStep,
    PreviewCameras,
    ShadowPass,
    Opaque,
    BlobsAndTransparent,
    Particles,
    WorldLabels,
    Ui,
    Present,
}
