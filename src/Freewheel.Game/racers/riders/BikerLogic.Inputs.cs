namespace Freewheel.Game.Racers.Riders;

public abstract partial class BikerLogic
{
    /// <summary>
    /// The lean follows the steering at 8 a second, never past it (sent once the weight shifts have had their say);
    /// the effort follows the throttle at 3 a second, never past it, and is sent.
    /// </summary>
    protected void LeanAndEffort(float s, float g, float dt)
    {
        if (s < 0f) bikerLeanAngle = MathF.Max(bikerLeanAngle - (8f * dt), s);
        else if (s > 0f) bikerLeanAngle = MathF.Min(bikerLeanAngle + (8f * dt), s);
        if (g > 0f && bikerMoveAlong < 1f)
        {
            bikerMoveAlong = MathF.Min(bikerMoveAlong + (3f * dt), g);
            myAnimator!.SetFloat("moveAlong", bikerMoveAlong);
        }
        else if (g < 0f && bikerMoveAlong > -1f)
        {
            bikerMoveAlong = MathF.Max(bikerMoveAlong - (3f * dt), g);
            myAnimator!.SetFloat("moveAlong", bikerMoveAlong);
        }
    }

    /// <summary>
    /// The weight shifts: steering moves the lean on at 6 a second, and once it passes the sideways shift it is set
    /// to the steering; a forward (back) shift moves the effort on at 3 a second and holds the lean at or below
    /// (above) the shift. The lean is then sent while there is steering or a shift.
    /// </summary>
    protected void MassShifts(float s, float dt)
    {
        float side = outsideControls?.HorizontalMassShift ?? 0f;
        if (s < 0f && bikerLeanAngle > -1f)
        {
            bikerLeanAngle -= 6f * dt;
            if (bikerLeanAngle < side) bikerLeanAngle = s;
        }
        if (s > 0f && bikerLeanAngle < 1f)
        {
            bikerLeanAngle += 6f * dt;
            if (bikerLeanAngle > side) bikerLeanAngle = s;
        }
        float m = outsideControls?.VerticalMassShift ?? 0f;
        if (m > 0f && bikerMoveAlong < 1f)
        {
            bikerMoveAlong += 3f * dt;
            if (bikerLeanAngle > m) bikerLeanAngle = m;
        }
        if (m < 0f && bikerMoveAlong > -1f)
        {
            bikerMoveAlong -= 3f * dt;
            if (bikerLeanAngle < m) bikerLeanAngle = m;
        }
        // Sent while steering or shifting too, not only as it eases back: a rider leans into the bend it rides.
        if (s != 0f || m != 0f) myAnimator!.SetFloat("lean", bikerLeanAngle);
    }
}
