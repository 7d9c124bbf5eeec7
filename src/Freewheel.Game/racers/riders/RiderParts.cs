using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Drawing;

namespace Freewheel.Game.Racers.Riders;

/// <summary>A rider built on a bicycle or beside it: its object, bones, body and animator (none for a ragdoll).</summary>
public sealed record RiderParts(GameObject Rider, Skeleton Skeleton, SkinnedMeshRenderer Body, Animator? Animator);
