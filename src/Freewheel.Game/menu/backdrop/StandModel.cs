using Freewheel.Game.Bicycle.Content;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Menu.Backdrop;

/// <summary>
/// A bicycle on the stand, made the first time it is shown: copies of its template's drawn frame (child 2, with the
/// front wheel) and rear wheel (under child 9, the rear wheel's body), without the rider or any physics. Only the
/// bicycle on show is made when the menu opens; the others when the garage first turns to them.
/// </summary>
public sealed class StandModel : Behaviour
{
    public string bicycle = "";

    [NonSerialized]
    private bool _made;

    protected override void OnEnabled()
    {
        if (_made) return;
        _made = true;
        if (PlayerBicycles.Load(bicycle) is not { } template || template.Transform.ChildCount <= BicycleTemplate.RearWheelChild) return;
        Instantiate(template.Transform.GetChild(2).GameObject, Transform);
        var rearBody = template.Transform.GetChild(BicycleTemplate.RearWheelChild);
        if (rearBody.ChildCount == 0) return;
        var rear = Instantiate(rearBody.GetChild(0).GameObject, Transform);
        rear.Transform.LocalPosition = rearBody.LocalPosition;
    }
}
