using System.Diagnostics.CodeAnalysis;
using Freewheel.Platform.Core;

namespace Freewheel.Game;

/// <summary>The "does it exist" test (not null, not destroyed) in a form the compiler's null checks understand.</summary>
internal static class LiveChecks
{
    public static bool Live([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
