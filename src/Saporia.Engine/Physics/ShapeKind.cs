/*
 * Selects WorldShape's formulas for support points and bounds; Cylinder takes their default
 * branch.
 */
namespace Saporia.Engine.Physics;

internal enum ShapeKind : byte { Sphere, Box, Capsule, Cylinder }
