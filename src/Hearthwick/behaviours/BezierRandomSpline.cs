using System.Collections;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Keeps its object wandering on a chain of cubic Bezier curves whose free control points are drawn
/// in a cube round where it first stood. Each curve starts where the last ended and leaves along the
/// same tangent, so the path has no corner; the object faces along its way.
/// </summary>
public class BezierRandomSpline : Component
{
    private const int maxGizmoPoints = 20;

    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>Control points of the curve being travelled, world space: p0 … p3.</summary>
    public List<Vector3> points = [];

    /// <summary>Whether the trail is drawn in the development view.</summary>
    public bool DrawCurveInEditor = true;

    /// <summary>Half the side of the cube the control points are drawn in, metres.</summary>
    public float threshold = 5f;

    /// <summary>Advance of the curve parameter per frame, in hundredths.</summary>
    public float speed = 1f;

    /// <summary>Length of <see cref="GetVelocity"/> at the current parameter, written every frame.</summary>
    public float splineSpeed;

    private readonly List<Vector3> GizmoPoints = [];
    private Vector3 initialPos;
    private bool initialized;

    /// <summary>The trail of control points of the recent curves.</summary>
    public IReadOnlyList<Vector3> Trail => GizmoPoints;

    /// <summary>The number of whole curves <see cref="points"/> describes.</summary>
    public int CurveCount => (points.Count - 1) / 3;

    protected override void OnEnable()
    {
        Initialise();
        StartRoutine(IE_MoveMe());
    }

    protected override void OnStart() => Initialise();

    protected override void OnDisable() => StopAllRoutines();

    public Vector3 GenerateRandomPoint()
    {
        var x = Random.Range(initialPos.X - threshold, initialPos.X + threshold);
        var y = Random.Range(initialPos.Y - threshold, initialPos.Y + threshold);
        var z = Random.Range(initialPos.Z - threshold, initialPos.Z + threshold);
        return new Vector3(x, y, z);
    }

    public static Vector3 MirrorPointAroundAnother(Vector3 PointToMirror, Vector3 PointCenter) => PointCenter - (PointToMirror - PointCenter);

    /// <summary>Replaces the curve by the next: from the old end, leaving along the old end's tangent.</summary>
    public void AddCurve()
    {
        var m = MirrorPointAroundAnother(points[2], points[3]);
        points.RemoveAt(0);
        points.RemoveAt(0);
        points.RemoveAt(0);
        points.Add(m);
        GizmoPoints.Add(m);
        for (var k = 0; k < 2; k++)
        {
            points.Add(GenerateRandomPoint());
            GizmoPoints.Add(points[^1]);
        }

        while (GizmoPoints.Count > maxGizmoPoints + 3)
            GizmoPoints.RemoveRange(0, 3);
    }

    public Vector3 GetVelocity(float t) =>
        Bezier.GetFirstDerivative(points[0], points[1], points[2], points[3], t) - Transform.Position;

    public Vector3 GetDirection(float t)
    {
        var ahead = Bezier.GetPoint(points[0], points[1], points[2], points[3], t + 0.01f);
        var behind = Bezier.GetPoint(points[0], points[1], points[2], points[3], t - 0.01f);
        return Normalised(ahead - behind);
    }

    /// <summary>Draws the trail as a red curve in the development view, 50 pieces a curve.</summary>
    public void DisplaySplineBezier()
    {
        if (!DrawCurveInEditor || GizmoPoints.Count == 0)
            return;
        var pen = GizmoPoints[0];
        for (var k = 0; k + 3 < GizmoPoints.Count; k += 3)
        {
            for (var j = 1; j <= 50; j++)
            {
                var next = Bezier.GetPoint(GizmoPoints[k], GizmoPoints[k + 1], GizmoPoints[k + 2], GizmoPoints[k + 3], j * 0.02f);
                Scene.Debug.Line(pen, next, Color.Red);
                pen = next;
            }
        }
    }

    /// <summary>Travels the curve, then the next one, for as long as the mover lives: one routine for every curve, so a new curve costs nothing.</summary>
    public IEnumerator IE_MoveMe()
    {
        while (true)
        {
            var i = 0f;
            while (true)
            {
                i += Advance;
                Transform.Position = Bezier.GetPoint(points[0], points[1], points[2], points[3], i);
                splineSpeed = GetVelocity(i).Length();
                var direction = GetDirection(i);
                Scene.Debug.Ray(Transform.Position, direction, Blue);
                // Where the two samples meet the direction is zero; the object keeps its facing then.
                if (direction != Vector3.Zero)
                    Transform.Rotation = EulerMath.LookRotation(Normalised(direction), Vector3.UnitY);
                yield return null;
                if (i >= 1f)
                    break;
            }

            AddCurve();
        }
    }

    /// <summary>Advance of the curve parameter this frame.</summary>
    protected virtual float Advance => speed * 0.01f;

    private void Initialise()
    {
        if (initialized)
            return;
        initialPos = Transform.Position;
        points.Add(initialPos);
        points.Add(GenerateRandomPoint());
        points.Add(GenerateRandomPoint());
        points.Add(GenerateRandomPoint());
        // The trail grows to its full length over the first curves: room for it now, so a steady frame allocates nothing.
        GizmoPoints.Capacity = maxGizmoPoints + 6;
        GizmoPoints.AddRange(points);
        initialized = true;
    }

    private static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f && float.IsFinite(length) ? v / length : Vector3.Zero;
    }
}
