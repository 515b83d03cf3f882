/*
 * Runs headless frames to check 2D physics, trail points and the animator's limb solving. Each
 * test class makes its EngineContext in a field and disposes it after the test; scene objects are
 * never handed that context, so it has to exist before they are built. Tests set up objects, run
 * frames or call the physics world directly, then compare positions, contacts and counts with
 * values worked out by hand.
 */
using System.Numerics;
using Crescent.Engine.Physics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// Each frame lasts 1/50 s, the same as one physics step, so in these tests frames and steps
    /// count alike unless the clock is changed.
    /// </summary>
    private readonly EngineContext _ctx = EngineContext.CreateHeadless(1f / 50f);

    public void Dispose() => _ctx.Dispose();

    /// <summary>
    /// Places the object before adding the collider, so the collider starts out at its final
    /// position.
    /// </summary>
    private static T Shape<T>(string name, Vector2 at) where T : Collider2D, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0);
        return obj.AddComponent<T>();
    }

    [Theory]
    // origin, direction, hits, distance, normal
    [InlineData(-5f, 0f, 1f, 0f, true, 3.5f, -1f, 0f)]   // the box's left face (box 3 wide at the origin)
    [InlineData(0f, 5f, 0f, -1f, true, 3.5f, 0f, 1f)]    // its top face
    [InlineData(-5f, 3f, 1f, 0f, false, 0f, 0f, 0f)]     // passes above
    [InlineData(5f, 0f, 1f, 0f, false, 0f, 0f, 0f)]      // points away
    [InlineData(-20f, 0f, 1f, 0f, false, 0f, 0f, 0f)]    // beyond the ray's reach of 10
    public void RaysMeetABoxOnItsNearFace(float ox, float oy, float dx, float dy, bool hits, float distance, float nx, float ny)
    {
        // With a size of 3 the faces lie 1.5 from the centre, so a ray from x = -5 travels 3.5.
        // From x = -20 it would need 18.5, beyond the reach of 10.
        var box = Shape<BoxCollider2D>("Wall", Vector2.Zero);
        box.Size = new Vector2(3, 3);
        _ctx.RunFrame();
        Assert.Equal(hits, Physics2D.Current.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), 10, out var hit));
        if (!hits) return;
        Assert.Same(box, hit.Collider);
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(new Vector2(nx, ny), hit.Normal);
        // This sum holds because the directions in the cases have length 1.
        Assert.Equal(new Vector2(ox, oy) + new Vector2(dx, dy) * distance, hit.Point);
    }

    [Fact]
    public void ARayTakesTheNearestOfSeveralAndSkipsDisabledOnes()
    {
        var far = Shape<CircleCollider2D>("Far", new Vector2(8, 0));
        var near = Shape<CircleCollider2D>("Near", new Vector2(4, 0));
        near.Radius = 1;
        _ctx.RunFrame();
        // The direction has length 3 but the distance must still come out in world units: centre 4
        // less radius 1 gives 3.
        Assert.True(Physics2D.Current.Raycast(Vector2.Zero, Vector2.UnitX * 3, 100, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(-Vector2.UnitX, hit.Normal);
        // No frame runs after this, so the queries below must notice the disabled collider at
        // once.
        near.Enabled = false;
        Assert.True(Physics2D.Current.Raycast(Vector2.Zero, Vector2.UnitX, 100, out hit));
        Assert.Same(far, hit.Collider);
        // This asks which collider covers a point. The point lies about 0.22 from the far circle's
        // centre, so it is inside.
        Assert.True(Physics2D.Current.GetRayIntersection(new Vector2(8.2f, 0.1f), out hit));
        Assert.Same(far, hit.Collider);
        Assert.False(Physics2D.Current.GetRayIntersection(new Vector2(4, 0), out _));
    }

    /// <summary>
    /// Moves its object by a set amount each fixed step, through the transform and not through a
    /// velocity, and notes the step in which a contact arrived.
    /// </summary>
    private sealed class Mover : PhysicsBehaviour
    {
        public Vector2 Step;
        public int Steps;
        public readonly List<Collision2D> Hits = new();
        public int HitStep;

        protected override void FixedUpdate(float dt)
        {
            Steps++;
            Transform.Position += new Vector3(Step, 0);
        }

        protected override void OnCollisionEnter2D(Collision2D c)
        {
            Hits.Add(c);
            // Contacts are delivered after FixedUpdate in the same step, so Steps already includes
            // the move that caused the touch.
            HitStep = Steps;
        }
    }

    /// <summary>
    /// Sits on the wall, which has no rigid body, to show that the resting side is told as well.
    /// </summary>
    private sealed class Listener : PhysicsBehaviour
    {
        public readonly List<Collision2D> Hits = new();
        protected override void OnCollisionEnter2D(Collision2D c) => Hits.Add(c);
    }

    [Fact]
    public void ABodyReportsItsFirstTouchOnceWithPointAndNormalToBothSides()
    {
        var ball = Shape<CircleCollider2D>("Ball", new Vector2(-3, 0));
        ball.Radius = 0.5f;
        ball.SceneObject.AddComponent<Rigidbody2D>();
        var mover = ball.SceneObject.AddComponent<Mover>();
        mover.Step = new Vector2(0.25f, 0);
        var wall = Shape<BoxCollider2D>("Wall", Vector2.Zero);
        wall.Size = new Vector2(2, 4);
        var listener = wall.SceneObject.AddComponent<Listener>();
        // After six steps the centre is at -3 + 6 * 0.25 = -1.5 and the edge at -1. The other six
        // steps move the ball deeper into the wall, which must not raise a second report.
        for (int i = 0; i < 12; i++) _ctx.RunFrame();
        // a 1/50 s frame is one step: the ball's edge reaches the wall's face at x = -1 on the sixth step
        Assert.Equal(12, mover.Steps);
        var hit = Assert.Single(mover.Hits);
        Assert.Same(wall, hit.Collider);
        Assert.Equal(-1f, hit.Point.X, 4);
        Assert.Equal(new Vector2(-1, 0), hit.Normal);
        var back = Assert.Single(listener.Hits);
        Assert.Same(ball, back.Collider);
        // The normal points from the other collider towards the receiver, so the two sides get
        // opposite signs.
        Assert.Equal(new Vector2(1, 0), back.Normal);
        Assert.Equal(6, mover.HitStep);
    }

    [Fact]
    public void BodiesMoveByTheirVelocityAtFixedStepsWhateverTheFrameRate()
    {
        // This sets the length of a frame, not of a physics step: 120 frames of 1/120 s make one
        // second, which holds 50 steps of 1/50 s. At 10 units a second the body ends at x = 10.
        _ctx.Clock.FixedDelta = 1f / 120f;
        var body = new SceneObject("Body").AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(10, 0);
        for (int i = 0; i < 120; i++) _ctx.RunFrame();
        Assert.Equal(50, Physics2D.Current.StepCount);
        Assert.Equal(10f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void StepsAndQueriesAllocateNothingOnceWarm()
    {
        for (int i = 0; i < 6; i++)
        {
            var c = Shape<CircleCollider2D>("C" + i, new Vector2(i * 0.9f, 0));
            // Neighbours start 0.9 apart and move in opposite directions, so the circles meet and
            // part during the steps.
            c.SceneObject.AddComponent<Rigidbody2D>().Velocity = new Vector2(i % 2 == 0 ? 1 : -1, 0);
            Shape<BoxCollider2D>("B" + i, new Vector2(i, 3));
        }
        var world = Physics2D.Current;
        // Steps taken before measuring let one-time allocations happen outside the measured
        // window.
        for (int i = 0; i < 50; i++) world.Step(0.02f);
        int hits = 0, windows = 0;
        // The helper may run the action more than once, so windows counts the runs and the
        // expected hits scale with it: 200 rounds with two hits each give 400 per run.
        long bytes = SteadyAllocation.Fewest(() =>
        {
            windows++;
            for (int i = 0; i < 200; i++)
            {
                world.Step(0.02f);
                if (world.Raycast(new Vector2(-5, 3), Vector2.UnitX, 20, out _)) hits++;
                if (world.GetRayIntersection(new Vector2(0, 3), out _)) hits++;
            }
        });
        Assert.Equal(0, bytes);
        Assert.Equal(400 * windows, hits);
    }

    [Fact]
    public void TwoBodiesTouchingReportOnceEach()
    {
        var a = Shape<CircleCollider2D>("A", Vector2.Zero);
        // The circles overlap from the start, so the first contact needs no movement, and the
        // later frames must not repeat it.
        var b = Shape<CircleCollider2D>("B", new Vector2(0.8f, 0));
        a.SceneObject.AddComponent<Rigidbody2D>();
        b.SceneObject.AddComponent<Rigidbody2D>();
        var la = a.SceneObject.AddComponent<Listener>();
        var lb = b.SceneObject.AddComponent<Listener>();
        for (int i = 0; i < 3; i++) _ctx.RunFrame();
        Assert.Equal(-Vector2.UnitX, Assert.Single(la.Hits).Normal);
        Assert.Equal(Vector2.UnitX, Assert.Single(lb.Hits).Normal);
    }
}

public sealed class TrailTests : IDisposable
{
    /// <summary>
    /// A frame of 0.1 s makes the ages of trail points easy to count in frames.
    /// </summary>
    private readonly EngineContext _ctx = EngineContext.CreateHeadless(0.1f);

    public void Dispose() => _ctx.Dispose();

    [Fact]
    public void PointsFollowTheObjectAndExpireAfterTheirTime()
    {
        var trail = new SceneObject("Trail").AddComponent<TrailRenderer>();
        trail.Time = 0.35f;
        trail.MinVertexDistance = 0.5f;
        for (int i = 0; i < 3; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            _ctx.RunFrame();
        }
        Assert.Equal(3, trail.PositionCount);
        // Index 0 is the oldest point, and the highest index the newest.
        Assert.Equal(new Vector2(2, 0), trail.GetPosition(2));
        // standing still adds nothing; the points age out one by one
        for (int i = 0; i < 3; i++) _ctx.RunFrame();
        // The three points are now 0.5, 0.4 and 0.3 s old, and only the last is younger than 0.35
        // s.
        Assert.Equal(1, trail.PositionCount);
        Assert.Equal(new Vector2(2, 0), trail.GetPosition(0));
    }

    [Fact]
    public void AFullRingDropsItsOldestPointAndAllocatesNothing()
    {
        var trail = new SceneObject("Trail").AddComponent<TrailRenderer>();
        // A lifetime this long keeps expiry out of the test, so points are lost only because the
        // ring is full.
        trail.Time = 1000;
        trail.MinVertexDistance = 0;
        for (int i = 0; i < 10; i++) _ctx.RunFrame();
        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (int i = 0; i < TrailRenderer.Capacity + 5; i++)
            {
                trail.Transform.Position = new Vector3(i, 0, 0);
                _ctx.RunFrame();
            }
        }));
        Assert.Equal(TrailRenderer.Capacity, trail.PositionCount);
        Assert.Equal(new Vector2(TrailRenderer.Capacity + 4, 0), trail.GetPosition(TrailRenderer.Capacity - 1));
        // The moves run from 0 to Capacity + 4. Keeping the last Capacity of them drops 0 to 4, so
        // the oldest point left is at 5.
        Assert.Equal(new Vector2(5, 0), trail.GetPosition(0));
    }
}

public sealed class AnimatorIKTests : IDisposable
{
    private readonly EngineContext _ctx = EngineContext.CreateHeadless();

    public void Dispose() => _ctx.Dispose();

    /// <summary>
    /// Sets the hand's goal from inside the animator's callback and counts the calls, which shows
    /// whether the pass ran at all.
    /// </summary>
    private sealed class Reach : Behaviour, IAnimatorIK
    {
        public Vector3 Target;
        public float Weight = 1;
        public int Calls;

        public void OnAnimatorIK(int layerIndex)
        {
            Calls++;
            var a = GetComponent<Animator>()!;
            a.SetIKPositionWeight(AvatarIKGoal.RightHand, Weight);
            a.SetIKPosition(AvatarIKGoal.RightHand, Target);
        }
    }

    /// <summary>
    /// Builds an arm of two bones, each 2 long, lying along x from the figure's origin. The hand
    /// rests at (4, 0), and 4 is also the farthest it can reach.
    /// </summary>
    private static (Animator, Transform Hand) Arm()
    {
        var body = new SceneObject("Figure");
        var anim = body.AddComponent<Animator>();
        var upper = new SceneObject("Upper").Transform;
        // With false the child keeps its local values, so the positions set here are offsets from
        // the parent.
        upper.SetParent(body.Transform, false);
        var lower = new SceneObject("Lower").Transform;
        lower.SetParent(upper, false);
        lower.LocalPosition = new Vector3(2, 0, 0);
        var hand = new SceneObject("Hand").Transform;
        hand.SetParent(lower, false);
        hand.LocalPosition = new Vector3(2, 0, 0);
        anim.IK.SetLimb(AvatarIKGoal.RightHand, new IKLimb2D(upper, lower, hand));
        return (anim, hand);
    }

    [Theory]
    [InlineData(1f, 3f, 0f)]    // within reach: on target
    [InlineData(0f, 3f, 0f)]    // straight up
    [InlineData(-2f, 2f, 0f)]
    public void TheHandReachesATargetWithinTheArm(float x, float y, float _)
    {
        var (anim, hand) = Arm();
        var reach = anim.SceneObject.AddComponent<Reach>();
        reach.Target = new Vector3(x, y, 0);
        anim.IKPass = true;
        _ctx.RunFrame();
        Assert.Equal(1, reach.Calls);
        // The targets lie between about 2.8 and 3.2 from the shoulder, so the elbow has to bend
        // for the hand to land on them.
        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(hand.Position.X, hand.Position.Y)) < 1e-3f, $"hand at {hand.Position}");
        // the elbow keeps the bones' lengths
        Assert.Equal(2f, Vector3.Distance(hand.Parent!.Position, hand.Position), 3);
    }

    [Fact]
    public void AFarTargetStretchesTheArmTowardsItAndNoPassLeavesThePose()
    {
        var (anim, hand) = Arm();
        var reach = anim.SceneObject.AddComponent<Reach>();
        reach.Target = new Vector3(0, 10, 0);
        // The first frame runs with the pass off: the callback is not called and the hand stays in
        // its rest pose.
        _ctx.RunFrame();
        Assert.Equal(0, reach.Calls);
        Assert.Equal(new Vector3(4, 0, 0), hand.Position);
        anim.IKPass = true;
        _ctx.RunFrame();
        Assert.Equal(0f, hand.Position.X, 2);
        // The target is 10 away, so the arm points straight at it and the hand stops at the full
        // length of 4.
        Assert.Equal(4f, hand.Position.Y, 2);
    }

    [Fact]
    public void WeightZeroKeepsThePoseAndTheGazeTurnsTheHead()
    {
        var (anim, hand) = Arm();
        var reach = anim.SceneObject.AddComponent<Reach>();
        reach.Target = new Vector3(0, 3, 0);
        reach.Weight = 0;
        var head = new SceneObject("Head").Transform;
        head.SetParent(anim.Transform, false);
        head.LocalPosition = new Vector3(0, 5, 0);
        anim.IK.Head = head;
        anim.IKPass = true;
        // The gaze is set once from outside the callback and must still be in force when the pass
        // runs.
        anim.SetLookAtWeight(1);
        anim.SetLookAtPosition(new Vector3(0, 10, 0));
        _ctx.RunFrame();
        Assert.Equal(new Vector3(4, 0, 0), hand.Position);
        // The target is straight above the head, and a turn of 90 degrees about z brings the
        // head's x axis onto it.
        Assert.Equal(90f, head.EulerAngles.Z, 2);
    }
}
