using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Moves the dynamic bodies one step: forces and gravity, speculative contacts against every non-trigger
/// collider they may reach this step, sequential impulses with friction, then positions. Bodies that
/// stay still for a moment fall asleep until something touches, pushes or moves them.
/// </summary>
internal sealed class BodySolver
{
    private const int Iterations = 6;
    private const float Slop = 0.005f;
    private const float Baumgarte = 0.2f;
    private const float MaxCorrectionSpeed = 3f;
    private const float SpeculativeMargin = 0.02f;
    // How far out along a limited joint's axis its swing limit pushes; a quarter of it inside the cone, it rests.
    private const float SwingLever = 0.5f;
    private const float BounceThreshold = 1f;
    private const float MaxSpeed = 100f;
    private const float SleepSpeed = 0.08f;
    private const float SleepTurnRate = 0.12f;
    private const float SleepDelay = 0.5f;
    /// <summary>How far a jittering body may stray from its pose and still count as lying in place.</summary>
    private const float RestDrift = 0.01f;
    /// <summary>The same for its turn: the cosine of half of 0.05 rad, compared with the dot of two rotations.</summary>
    private const float RestTurnCosine = 0.99969f;

    /// <summary>
    /// One row of the solver. A is the body being gathered and is dynamic; B is set only for
    /// another dynamic body. With B null the other side has infinite mass and its motion is in
    /// SurfaceVelocity. Separation is positive for a gap and negative for overlap. Jn, Jt1 and Jt2
    /// are the impulses summed over the passes of this step.
    /// </summary>
    private struct Contact
    {
        public Rigidbody A;
        public Rigidbody? B;
        public Vector3 Normal, T1, T2, RA, RB;
        /// <summary>
        /// Spin change per unit of impulse along each direction, worked out once in Prepare so that
        /// Apply needs no inertia product in the passes.
        /// </summary>
        public Vector3 AngularAn, AngularAt1, AngularAt2, AngularBn, AngularBt1, AngularBt2;
        public float NormalMass, T1Mass, T2Mass, Target, Friction;
        public float InverseMassA, InverseMassB;
        public float Jn, Jt1, Jt2;
        public float Separation;
        public Vector3 Point;
        public Vector3 SurfaceVelocity;
        /// <summary>A hinge pin: holds both ways and has no friction.</summary>
        public bool Pin;
    }

    private readonly PhysicsWorld physics;
    /// <summary>
    /// The list writes each body's place into Index, which Add and Remove also read as the
    /// membership flag: negative means not listed.
    /// </summary>
    private readonly IndexedList<Rigidbody> bodies = new(static (b, i) => b.Index = i);
    private readonly List<Collider> candidates = new();
    /// <summary>
    /// Kept between steps and only ever grown; contactCount, not the length, tells which entries
    /// belong to this step.
    /// </summary>
    private Contact[] contacts = new Contact[256];
    private int contactCount;
    private long step;

    /// <summary>The collider contacts are being made against; a kinematic or code-moved one lends its motion.</summary>
    private Collider surface = null!;

    public BodySolver(PhysicsWorld physics) => this.physics = physics;

    public IndexedList<Rigidbody> Bodies => bodies;

    public void Add(Rigidbody body)
    {
        if (body.Index >= 0) return;
        // Watching its transform also makes a write of the same pose count as a move, as for a collider.
        body.WriteWatch ??= _ => body.Written.MovedSince = true;
        // The delegate is kept on the body so that Remove can unsubscribe the very same instance;
        // the Index check above prevents a second subscription.
        body.Transform.Moved += body.WriteWatch;
        bodies.Add(body);
        body.MassDirty = true;
        body.WakeUp();
    }

    public void Remove(Rigidbody body)
    {
        if (body.Index < 0) return;
        bodies.RemoveAt(body.Index);
        if (body.WriteWatch != null) body.Transform.Moved -= body.WriteWatch;
    }

    public void Step(float dt)
    {
        step++;
        var gravity = physics.Gravity;
        foreach (var b in bodies)
        {
            if (b.IsKinematic)
            {
                TrackKinematic(b, dt);
                b.Hinge?.FollowBody();
                continue;
            }
            if (b.WrittenVersion != int.MinValue && b.Written.MovedSince) b.WakeUp();
            if (b.sleeping) continue;
            PrepareMass(b);
            if (b.UseGravity) b.velocity += gravity * dt;
            b.velocity += b.force * (b.InverseMass * dt);
            b.angularVelocity += b.ApplyInverseInertia(b.torque) * dt;
            b.force = b.torque = Vector3.Zero;
            b.velocity /= 1f + dt * MathF.Max(0f, b.Drag);
            b.angularVelocity /= 1f + dt * MathF.Max(0f, b.AngularDrag);
        }

        contactCount = 0;
        // Bodies woken by a contact join in; the list does not grow meanwhile.
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsKinematic) continue;
            var joint = b.Joint;
            // A sleeping limb wakes once what it hangs from has moved away from it.
            if (b.sleeping && joint != null && Pulled(joint)) b.WakeUp();
            if (b.sleeping) continue;
            Gather(b, dt);
            if (b.Hinge is { } hinge) AddPins(b, hinge);
            if (joint != null) AddJoint(b, joint);
            b.gatheredStep = step;
        }
        for (var i = 0; i < contactCount; i++) Prepare(ref contacts[i], dt);
        for (var iteration = 0; iteration < Iterations; iteration++)
            for (var i = 0; i < contactCount; i++) Solve(ref contacts[i]);

        foreach (var b in bodies)
        {
            if (b.IsKinematic || b.sleeping) continue;
            Integrate(b, dt);
        }
    }

    /// <summary>How fast a point of a kinematic body or of a collider moved by code travels.</summary>
    private static Vector3 SurfaceVelocityAt(Collider other, Vector3 point)
    {
        // Called only for contacts without a dynamic B, so a body found here is kinematic and its
        // velocity comes from TrackKinematic.
        if (other.Body is { } kinematic)
            return kinematic.velocity + Vector3.Cross(kinematic.angularVelocity, point - kinematic.WorldCenterOfMass);
        return other.MotionVelocity + Vector3.Cross(other.MotionAngular, point - other.LastPosition);
    }

    /// <summary>A kinematic body's velocity is how far code or a clip moved it since the last step.</summary>
    private static void TrackKinematic(Rigidbody b, float dt) =>
        TrackPose(b.Transform, dt, ref b.lastPosition, ref b.lastRotation, ref b.hasLastPose, ref b.trackedVersion, out b.velocity, out b.angularVelocity);

    /// <summary>Linear and angular velocity of a transform from its placement at the previous step.</summary>
    /// <remarks>
    /// A transform whose version is the one seen last time stands where it stood, so both come out zero
    /// without reading it again: most things moved by code stand still most steps.
    /// </remarks>
    public static void TrackPose(Transform transform, float dt, ref Vector3 lastPosition, ref Quaternion lastRotation, ref bool hasLastPose,
        ref int trackedVersion, out Vector3 velocity, out Vector3 angularVelocity)
    {
        var version = transform.Version;
        // The saved pose may stay as it is here, since an unchanged version means it equals the
        // present one.
        if (hasLastPose && version == trackedVersion)
        {
            velocity = angularVelocity = Vector3.Zero;
            return;
        }
        trackedVersion = version;
        var position = transform.Position;
        var rotation = transform.Rotation;
        velocity = angularVelocity = Vector3.Zero;
        // The first call only records the pose; otherwise being placed in the scene would count as
        // a very fast move.
        if (hasLastPose && dt > 0f)
        {
            velocity = (position - lastPosition) / dt;
            var turn = Quaternion.Normalize(rotation * Quaternion.Conjugate(lastRotation));
            // A quaternion and its negative are the same rotation; the one with positive W
            // describes the shorter way round.
            if (turn.W < 0f) turn = Quaternion.Negate(turn);
            // Twice the vector part is 2 sin(angle / 2), close to the angle for small turns: 10
            // degrees in 0.02 s gives 8.72 rad/s against an exact 8.73.
            angularVelocity = new Vector3(turn.X, turn.Y, turn.Z) * (2f / dt);
        }
        lastPosition = position;
        lastRotation = rotation;
        hasLastPose = true;
    }

    /// <summary>Centre of mass and inertia from the volumes of the body's solid colliders.</summary>
    public void PrepareMass(Rigidbody b)
    {
        // Colliders are walked only after something has marked the mass dirty, as Add does.
        if (!b.MassDirty) return;
        b.MassDirty = false;
        var rotation = b.Transform.Rotation;
        var inverse = Quaternion.Conjugate(rotation);
        var origin = b.Transform.Position;
        var totalVolume = 0f;
        var weighted = Vector3.Zero;
        foreach (var c in b.Colliders)
        {
            if (c.IsTrigger) continue;
            var volume = Volume(c.Shape);
            totalVolume += volume;
            // Shape centres are in world space; they are brought into the body's frame, so the
            // result holds while the body moves and turns.
            weighted += Vector3.Transform(c.Shape.Center - origin, inverse) * volume;
        }
        // Without solid volume there is nothing to divide by: the centre falls to the transform's
        // origin and the inertia is that of a solid sphere of radius 0.5.
        if (totalVolume <= 1e-9f)
        {
            b.LocalCenterOfMass = Vector3.Zero;
            b.InverseInertiaLocal = new Vector3(1f / (0.1f * b.Mass));
            return;
        }
        var com = weighted / totalVolume;
        var inertia = Vector3.Zero;
        foreach (var c in b.Colliders)
        {
            if (c.IsTrigger) continue;
            // Density is uniform, so each collider takes its share of the mass by volume;
            // overlapping colliders count their common part twice.
            var m = b.Mass * Volume(c.Shape) / totalVolume;
            var local = Vector3.Transform(c.Shape.Center - origin, inverse) - com;
            var reach = LocalReach(c.Shape, inverse);
            // A sphere uses its exact 2/5 m r². Other shapes count as the box that encloses them
            // along the body's axes: half sizes of 1 and mass 3 give 2 about each axis.
            var own = c.Shape.Kind == ShapeKind.Rounded && c.Shape.P0 == c.Shape.P1
                ? new Vector3(0.4f * m * c.Shape.Radius * c.Shape.Radius)
                : new Vector3(reach.Y * reach.Y + reach.Z * reach.Z, reach.X * reach.X + reach.Z * reach.Z, reach.X * reach.X + reach.Y * reach.Y) * (m / 3f);
            // Parallel axis theorem: a collider away from the centre of mass adds its mass times
            // the squared distance from each axis. Only the diagonal of the tensor is kept.
            inertia += own + new Vector3(local.Y * local.Y + local.Z * local.Z, local.X * local.X + local.Z * local.Z, local.X * local.X + local.Y * local.Y) * m;
        }
        b.LocalCenterOfMass = com;
        b.InverseInertiaLocal = new Vector3(1f / MathF.Max(inertia.X, 1e-6f), 1f / MathF.Max(inertia.Y, 1e-6f), 1f / MathF.Max(inertia.Z, 1e-6f));
    }

    private void Gather(Rigidbody b, float dt)
    {
        foreach (var c in b.Colliders)
        {
            if (c.IsTrigger || !c.IsRegistered) continue;
            var extent = (c.Shape.Bounds.Max - c.Shape.Bounds.Min).Length() * 0.5f;
            var margin = SpeculativeMargin + (b.velocity.Length() + b.angularVelocity.Length() * extent) * dt;
            physics.CollectCandidates(c.Shape.Bounds.Expanded(margin), candidates);
            foreach (var other in candidates)
            {
                if (other.IsTrigger || other == c) continue;
                var ob = other.Body;
                if (ob == b) continue;
                var otherDynamic = ob != null && !ob.IsKinematic;
                if (otherDynamic && ob!.gatheredStep == step) continue;
                if (physics.IsIgnored(c, other)) continue;
                var before = contactCount;
                surface = other;
                // A body already settling leans on a sleeping one as on the floor: waking it would have the two
                // wake each other in turn, each settling a moment after the other, for as long as they lie together.
                var leansOnSleeper = otherDynamic && ob!.sleeping && b.sleepTimer > 0f;
                Generate(c.Shape, other.Shape, margin, b, otherDynamic && !leansOnSleeper ? ob : null);
                if (otherDynamic && !leansOnSleeper && contactCount > before && ob!.sleeping) ob.WakeUp();
            }
        }
    }

    /// <summary>Contacts of a body's shape against another shape; normals push the body's shape away.</summary>
    private void Generate(in WorldShape mine, in WorldShape other, float margin, Rigidbody a, Rigidbody? b)
    {
        // Tests yield normals pointing away from the shape tested against. When that shape is the
        // body's own, flip turns the normal so that it still pushes body A away.
        if (mine.Kind == ShapeKind.Rounded)
        {
            AddRoundedSamples(mine, other, margin, a, b, flip: false);
            return;
        }
        if (other.Kind == ShapeKind.Rounded)
        {
            AddRoundedSamples(other, mine, margin, a, b, flip: true);
            for (var i = 0; i < 8; i++) AddPoint(mine.Corner(i), other, margin, a, b, flip: false);
            return;
        }
        // Remembers where this pair's contacts begin, so that DeepestSeparation looks at them
        // alone.
        var first = contactCount;
        for (var i = 0; i < 8; i++) AddPoint(mine.Corner(i), other, margin, a, b, flip: false);
        for (var i = 0; i < 8; i++) AddPoint(other.Corner(i), mine, margin, a, b, flip: true);
        if (!ShapeGeometry.BoxAxisContact(mine, other, margin, out var point, out var normal, out var separation, out var edges)) return;
        // Crossing edges never show in corner tests; a face pierced between corners shows as too shallow.
        if (edges || separation < DeepestSeparation(first) - Slop) AddContact(a, b, point, normal, separation);
    }

    /// <summary>
    /// Gives infinity when no corner made a contact, so the axis contact is then accepted. With a
    /// deepest corner at -0.01, an axis separation of -0.02 is added but -0.012 is not, as it lies
    /// within Slop.
    /// </summary>
    private float DeepestSeparation(int first)
    {
        var deepest = float.PositiveInfinity;
        for (var i = first; i < contactCount; i++) deepest = MathF.Min(deepest, contacts[i].Separation);
        return deepest;
    }

    /// <summary>A rounded shape touches by its two ends and by the point of its core nearest the other shape.</summary>
    private void AddRoundedSamples(in WorldShape rounded, in WorldShape other, float margin, Rigidbody a, Rigidbody? b, bool flip)
    {
        Vector3 nearest;
        if (other.Kind == ShapeKind.Box) ShapeGeometry.SegmentToBox(other, rounded.P0, rounded.P1, out nearest);
        else ShapeGeometry.ClosestBetweenSegments(rounded.P0, rounded.P1, other.P0, other.P1, out nearest, out _);
        AddSphere(nearest, rounded.Radius, other, margin, a, b, flip);
        if (rounded.P0 == rounded.P1) return;
        // An end within a quarter radius of the nearest point would nearly repeat that contact.
        // With radius 0.4, ends closer than 0.1 are left out; a capsule lying flat still gets
        // support at both ends.
        var minGap = rounded.Radius * 0.25f;
        if (Vector3.DistanceSquared(nearest, rounded.P0) > minGap * minGap) AddSphere(rounded.P0, rounded.Radius, other, margin, a, b, flip);
        if (Vector3.DistanceSquared(nearest, rounded.P1) > minGap * minGap) AddSphere(rounded.P1, rounded.Radius, other, margin, a, b, flip);
    }

    private void AddSphere(Vector3 center, float radius, in WorldShape other, float margin, Rigidbody a, Rigidbody? b, bool flip)
    {
        if (!ShapeGeometry.RoundedPenetration(center, center, radius, other, margin, out var depth, out var normal, out var point)) return;
        // Depth is positive inside and separation is positive outside, hence the sign change.
        AddContact(a, b, point, flip ? -normal : normal, -depth);
    }

    /// <summary>A corner against a shape; flipped when the corner belongs to the other side.</summary>
    private void AddPoint(Vector3 corner, in WorldShape shape, float margin, Rigidbody a, Rigidbody? b, bool flip)
    {
        float distance;
        Vector3 normal;
        if (shape.Kind == ShapeKind.Box)
        {
            distance = ShapeGeometry.PointToBox(shape, corner, out _, out normal);
        }
        else
        {
            var core = ShapeGeometry.ClosestOnSegment(shape.P0, shape.P1, corner);
            var offset = corner - core;
            var length = offset.Length();
            distance = length - shape.Radius;
            // A corner on the core line has no direction of its own; up is taken to avoid dividing
            // by zero.
            normal = length > 1e-6f ? offset / length : Vector3.UnitY;
        }
        if (distance >= margin) return;
        AddContact(a, b, corner, flip ? -normal : normal, distance);
    }

    private void AddContact(Rigidbody a, Rigidbody? b, Vector3 point, Vector3 normal, float separation)
    {
        // Must grow before the reference below is taken, or that reference would point into the
        // abandoned array.
        if (contactCount == contacts.Length) Array.Resize(ref contacts, contacts.Length * 2);
        ref var c = ref contacts[contactCount++];
        // Slots are reused from step to step; without clearing, old impulses and pin flags would
        // leak into the new contact.
        c = default;
        c.A = a;
        c.B = b;
        c.Point = point;
        c.Normal = normal;
        c.Separation = separation;
        // The geometric mean lets one slippery side dominate: 0.4 and 0.9 give 0.6, and zero on
        // either side gives zero. Against anything but a dynamic body only the body's own friction
        // counts.
        c.Friction = b == null ? a.Friction : MathF.Sqrt(a.Friction * b.Friction);
        c.InverseMassA = a.InverseMass;
        c.InverseMassB = b == null ? 0f : b.InverseMass;
        if (b == null) c.SurfaceVelocity = SurfaceVelocityAt(surface, point);
    }

    /// <summary>Each pin of the hinge held to its place in the world along the three world axes.</summary>
    private void AddPins(Rigidbody b, HingeJoint hinge)
    {
        var toWorld = b.Transform.LocalToWorld;
        // Two pins with three axes each make six rows. Holding two separate points leaves the body
        // only the turn about the line through them.
        for (var end = 0; end < 2; end++)
        {
            var point = Vector3.Transform(hinge.LocalPin(end), toWorld);
            var error = point - (end == 0 ? hinge.WorldPin0 : hinge.WorldPin1);
            foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            {
                if (contactCount == contacts.Length) Array.Resize(ref contacts, contacts.Length * 2);
                // Separation is the negated error, so the target speed leads back to the pin: 0.1
                // too far along X at dt 0.02 gives a target of -0.1 * 0.2 / 0.02 = -1.
                contacts[contactCount++] = new Contact
                {
                    A = b, Point = point, Normal = axis, Separation = -Vector3.Dot(error, axis), InverseMassA = b.InverseMass, Pin = true,
                };
            }
        }
    }

    /// <summary>The joint's two points held together along the three world axes; what it hangs from is woken to follow.</summary>
    private void AddJoint(Rigidbody b, BallJoint joint)
    {
        var other = joint.ConnectedBody is { IsDestroyed: false, Enabled: true } connected && connected.Index >= 0 ? connected : null;
        if (other is { sleeping: true, IsKinematic: false } && Pulled(joint)) other.WakeUp();
        var mine = joint.WorldAnchor;
        var theirs = joint.WorldConnectedAnchor;
        var error = mine - theirs;
        var point = (mine + theirs) * 0.5f;
        // A sleeping body holds its end of the joint still, as the world would, until this one moves it.
        var dynamicOther = other is { IsKinematic: false, sleeping: false } ? other : null;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            if (contactCount == contacts.Length) Array.Resize(ref contacts, contacts.Length * 2);
            contacts[contactCount++] = new Contact
            {
                A = b, B = dynamicOther, Point = point, Normal = axis, Separation = -Vector3.Dot(error, axis),
                InverseMassA = b.InverseMass, InverseMassB = dynamicOther?.InverseMass ?? 0f, Pin = true,
                SurfaceVelocity = other != null && dynamicOther == null ? other.GetPointVelocity(point) : Vector3.Zero,
            };
        }
        if (joint.HasSwingLimit) AddSwingLimit(b, joint, other, dynamicOther, point);
    }

    /// <summary>
    /// The swing limit as a one-sided contact: a point a lever's length out along the body's axis may not drop
    /// below the cone's rim measured along the rest axis, so pushing it back turns the body back into the cone.
    /// </summary>
    private void AddSwingLimit(Rigidbody b, BallJoint joint, Rigidbody? other, Rigidbody? dynamicOther, Vector3 pivot)
    {
        var rest = joint.WorldConnectedAxis;
        var point = pivot + joint.WorldAxis * SwingLever;
        var separation = Vector3.Dot(point - pivot, rest) - SwingLever * MathF.Cos(joint.SwingLimit * MathF.PI / 180f);
        if (separation > SwingLever * 0.25f) return;
        if (contactCount == contacts.Length) Array.Resize(ref contacts, contacts.Length * 2);
        contacts[contactCount++] = new Contact
        {
            A = b, B = dynamicOther, Point = point, Normal = rest, Separation = separation, Friction = 0f,
            InverseMassA = b.InverseMass, InverseMassB = dynamicOther?.InverseMass ?? 0f,
            SurfaceVelocity = other != null && dynamicOther == null ? other.GetPointVelocity(point) : Vector3.Zero,
        };
    }

    /// <summary>The joint's two points have come apart by more than the slop: one side moved.</summary>
    private static bool Pulled(BallJoint joint) => Vector3.DistanceSquared(joint.WorldAnchor, joint.WorldConnectedAnchor) > 4f * Slop * Slop;

    /// <summary>
    /// Sets the speed along the normal that Solve aims for. A gap of 0.01 at dt 0.02 gives -0.5, so
    /// the body may approach at up to 0.5 and just touch at the end of the step. Needs dt above
    /// zero.
    /// </summary>
    private static void Prepare(ref Contact c, float dt)
    {
        var a = c.A;
        var b = c.B;
        c.RA = c.Point - a.WorldCenterOfMass;
        c.RB = b == null ? Vector3.Zero : c.Point - b.WorldCenterOfMass;
        var relative = RelativeVelocity(c);
        var vn = Vector3.Dot(relative, c.Normal);
        var tangent = relative - c.Normal * vn;
        // The first friction axis follows the present sliding, so it opposes it directly; without
        // noticeable sliding any perpendicular serves, as a near-zero vector cannot be normalized.
        c.T1 = tangent.LengthSquared() > 1e-10f ? Vector3.Normalize(tangent) : AnyPerpendicular(c.Normal);
        c.T2 = Vector3.Cross(c.Normal, c.T1);
        c.NormalMass = EffectiveMass(c, c.Normal, out c.AngularAn, out c.AngularBn);
        c.T1Mass = EffectiveMass(c, c.T1, out c.AngularAt1, out c.AngularBt1);
        c.T2Mass = EffectiveMass(c, c.T2, out c.AngularAt2, out c.AngularBt2);
        // Apart: the bodies may close the gap this step, no more. Inside: push out gently.
        var target = c.Separation > 0f
            ? -c.Separation / dt
            : MathF.Min(Baumgarte * MathF.Max(0f, -c.Separation - Slop) / dt, MaxCorrectionSpeed);
        // Only a contact that touches or nearly touches bounces; across a wider gap the body would
        // turn back before arriving. An approach at 4 with bounciness 0.5 aims for 2 outwards,
        // unless the push out of an overlap is faster.
        if (vn < -BounceThreshold && c.Separation <= Slop)
        {
            var bounce = b == null ? a.Bounciness : MathF.Max(a.Bounciness, b.Bounciness);
            target = MathF.Max(target, -bounce * vn);
        }
        c.Target = target;
        // A pin pulls back as hard as it pushes: the target closes its error from either side.
        if (c.Pin) c.Target = Math.Clamp(c.Separation * Baumgarte / dt, -MaxCorrectionSpeed, MaxCorrectionSpeed);
    }

    private static void Solve(ref Contact c)
    {
        var vn = Vector3.Dot(RelativeVelocity(c), c.Normal);
        var lambda = c.NormalMass * (c.Target - vn);
        // The running total is clamped, not the single change, so a later pass can take back
        // excess push. With Jn 3 and a change of -5 the total becomes 0 and -3 is applied;
        // contacts never pull, but pins may.
        var total = c.Pin ? c.Jn + lambda : MathF.Max(c.Jn + lambda, 0f);
        lambda = total - c.Jn;
        c.Jn = total;
        Apply(c, c.Normal, c.AngularAn, c.AngularBn, lambda);

        // Friction is bounded by the normal impulse of this pass. A pin must keep zero friction:
        // its Jn can be negative, and a negative limit would make Math.Clamp throw.
        var limit = c.Friction * c.Jn;
        var vt1 = Vector3.Dot(RelativeVelocity(c), c.T1);
        // Each tangent is clamped by itself, so sliding diagonally to both can meet up to about
        // 1.41 times the limit.
        var t1 = Math.Clamp(c.Jt1 - vt1 * c.T1Mass, -limit, limit);
        Apply(c, c.T1, c.AngularAt1, c.AngularBt1, t1 - c.Jt1);
        c.Jt1 = t1;
        var vt2 = Vector3.Dot(RelativeVelocity(c), c.T2);
        var t2 = Math.Clamp(c.Jt2 - vt2 * c.T2Mass, -limit, limit);
        Apply(c, c.T2, c.AngularAt2, c.AngularBt2, t2 - c.Jt2);
        c.Jt2 = t2;
    }

    /// <summary>
    /// Velocity of A's contact point as seen from the other side; along the normal, positive means
    /// parting and negative means approaching.
    /// </summary>
    private static Vector3 RelativeVelocity(in Contact c)
    {
        var v = c.A.velocity + Vector3.Cross(c.A.angularVelocity, c.RA);
        if (c.B != null) v -= c.B.velocity + Vector3.Cross(c.B.angularVelocity, c.RB);
        else v -= c.SurfaceVelocity;
        return v;
    }

    private static float EffectiveMass(in Contact c, Vector3 direction, out Vector3 angularA, out Vector3 angularB)
    {
        angularA = c.A.ApplyInverseInertia(Vector3.Cross(c.RA, direction));
        var k = c.InverseMassA + Vector3.Dot(Vector3.Cross(angularA, c.RA), direction);
        angularB = Vector3.Zero;
        if (c.B != null)
        {
            angularB = c.B.ApplyInverseInertia(Vector3.Cross(c.RB, direction));
            k += c.InverseMassB + Vector3.Dot(Vector3.Cross(angularB, c.RB), direction);
        }
        // The inverse of the speed gained per unit of impulse. When nothing can move along the
        // direction the result is zero, which turns the impulse off instead of making it infinite.
        return k > 1e-12f ? 1f / k : 0f;
    }

    private static void Apply(in Contact c, Vector3 direction, Vector3 angularA, Vector3 angularB, float lambda)
    {
        c.A.velocity += direction * (lambda * c.InverseMassA);
        c.A.angularVelocity += angularA * lambda;
        if (c.B == null) return;
        c.B.velocity -= direction * (lambda * c.InverseMassB);
        c.B.angularVelocity -= angularB * lambda;
    }

    private static void Integrate(Rigidbody b, float dt)
    {
        if (!PhysicsMath.IsFinite(b.velocity) || !PhysicsMath.IsFinite(b.angularVelocity)) b.velocity = b.angularVelocity = Vector3.Zero;
        if (b.velocity.LengthSquared() > MaxSpeed * MaxSpeed) b.velocity = Vector3.Normalize(b.velocity) * MaxSpeed;
        if (b.FreezeRotation) b.angularVelocity = Vector3.Zero;
        var transform = b.Transform;
        var rotation = transform.Rotation;
        var com = transform.Position + Vector3.Transform(b.LocalCenterOfMass, rotation) + b.velocity * dt;
        var w = b.angularVelocity;
        if (w.LengthSquared() > 1e-12f)
        {
            var spin = new Quaternion(w.X, w.Y, w.Z, 0f) * rotation;
            rotation = Quaternion.Normalize(new Quaternion(
                rotation.X + spin.X * 0.5f * dt, rotation.Y + spin.Y * 0.5f * dt,
                rotation.Z + spin.Z * 0.5f * dt, rotation.W + spin.W * 0.5f * dt));
            transform.Rotation = rotation;
        }
        transform.Position = com - Vector3.Transform(b.LocalCenterOfMass, rotation);
        b.WrittenVersion = transform.Version;
        b.Written.MovedSince = false;

        // A body in a heap can jitter against its neighbours with speeds above the limits while going nowhere: it
        // sleeps too once it has kept within a hair of one pose for the delay.
        var slow = b.velocity.LengthSquared() < SleepSpeed * SleepSpeed && b.angularVelocity.LengthSquared() < SleepTurnRate * SleepTurnRate;
        var inPlace = Vector3.DistanceSquared(transform.Position, b.restPosition) < RestDrift * RestDrift
            && MathF.Abs(Quaternion.Dot(rotation, b.restRotation)) > RestTurnCosine;
        if (slow || inPlace)
        {
            b.sleepTimer += dt;
            if (b.sleepTimer >= SleepDelay) b.Sleep();
        }
        else b.sleepTimer = 0f;
        if (!inPlace) (b.restPosition, b.restRotation) = (transform.Position, rotation);
    }

    private static float Volume(in WorldShape s)
    {
        // The floor equals the threshold in PrepareMass, so a single completely flat box still
        // ends in the fallback inertia there.
        if (s.Kind == ShapeKind.Box) return MathF.Max(8f * s.HalfExtents.X * s.HalfExtents.Y * s.HalfExtents.Z, 1e-9f);
        var r = s.Radius;
        // A cylinder plus the two half spheres at its ends; with both ends equal it is the volume
        // of a sphere.
        return MathF.PI * r * r * (Vector3.Distance(s.P0, s.P1) + 4f / 3f * r);
    }

    /// <summary>Half size of a shape's box along the body's own axes.</summary>
    private static Vector3 LocalReach(in WorldShape s, Quaternion inverse)
    {
        // Each box axis adds its share to each body axis: a square of half size 1 turned by 45
        // degrees reaches 1.41.
        if (s.Kind == ShapeKind.Box)
            return Vector3.Abs(Vector3.Transform(s.AxisX, inverse)) * s.HalfExtents.X
                 + Vector3.Abs(Vector3.Transform(s.AxisY, inverse)) * s.HalfExtents.Y
                 + Vector3.Abs(Vector3.Transform(s.AxisZ, inverse)) * s.HalfExtents.Z;
        return Vector3.Abs(Vector3.Transform(s.P1 - s.P0, inverse)) * 0.5f + new Vector3(s.Radius);
    }

    /// <summary>
    /// Crossing with a nearly parallel axis gives almost zero, which cannot be normalized, so
    /// normals close to X are crossed with Y.
    /// </summary>
    private static Vector3 AnyPerpendicular(Vector3 n) =>
        Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));

}
