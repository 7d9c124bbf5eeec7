using Freewheel.Game.Bicycle.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Menu.Backdrop;

/// <summary>
/// A bicycle on the stand, made the first time it is shown: copies of its template's drawn frame (child 2, with the
/// front wheel) and rear wheel (under child 9, the rear wheel's body), without the rider or any physics. Only the
/// bicycle on show is made when the menu opens; the others when the garage first turns to them. The model wears
/// the menu's own paint materials (<see cref="body"/>, <see cref="rims"/>) in place of the template's, so customisation
/// repaints the stand and nothing else.
/// </summary>
public sealed class StandModel : Behaviour
{
    public string bicycle = "";

    public Material? body;
    public Material? rims;

    [NonSerialized]
    private bool _made;

    protected override void OnEnabled()
    {
        if (_made) return;
        _made = true;
        if (PlayerBicycles.Load(bicycle) is not { } template || template.Transform.ChildCount <= BicycleTemplate.RearWheelChild) return;
        var frame = Instantiate(template.Transform.GetChild(2).GameObject, Transform);
        var livery = template.GetComponent<BicycleLivery>();
        Repaint(frame, livery);
        var rearBody = template.Transform.GetChild(BicycleTemplate.RearWheelChild);
        if (rearBody.ChildCount == 0) return;
        var rear = Instantiate(rearBody.GetChild(0).GameObject, Transform);
        rear.Transform.LocalPosition = rearBody.LocalPosition;
        Repaint(rear, livery);
    }

    private void Repaint(GameObject part, BicycleLivery? livery)
    {
        if (livery is null) return;
        foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var slots = (Material?[])renderer.SharedMaterials.Clone();
            for (int i = 0; i < slots.Length; i++)
            {
                if (slots[i] == livery.body && body is not null) slots[i] = body;
                else if (slots[i] == livery.rims && rims is not null) slots[i] = rims;
            }
            renderer.SharedMaterials = slots;
        }
    }
}
