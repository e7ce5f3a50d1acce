/*
 * Steps the effect and places its particles. Simulate ages the live ones, then, while the effect
 * plays, runs emission, which goes through Emit and Spawn to ShapePoint for a start offset and
 * direction. Live particles fill the first _count slots of _particles in no lasting order, so an
 * index passed to ParticleMatrix or ParticleColor holds only until the next step.
 */
using System.Numerics;

namespace Quorvel.Platform;

public sealed partial class ParticleSystem
{
    /// <summary>Emits <paramref name="count"/> particles now, whether or not the effect is playing.</summary>
    public void Emit(int count)
    {
        // The array only grows, and its length is the cap: lowering MaxParticles later does not
        // shrink it.
        if (_particles.Length < MaxParticles)
            Array.Resize(ref _particles, Math.Max(1, MaxParticles));
        var toWorld = Transform.LocalToWorld;
        _started |= count > 0;
        for (int i = 0; i < count && _count < _particles.Length; i++)
            _particles[_count++] = Spawn(toWorld);
    }

    /// <summary>Advances the effect by <paramref name="seconds"/>: ages, moves and emits particles.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        // Ageing comes before emission, so a particle born in this step starts at age 0 and first
        // moves in the next one.
        Age(seconds);
        if (_playing)
            RunEmission(seconds);
        // _started lets the stop action run once per run; Play or an Emit with a positive count
        // arms it again.
        if (!IsAlive && _started)
        {
            _started = false;
            Finish();
        }
    }

    /// <summary>The world matrix that places particle <paramref name="index"/>.</summary>
    public Matrix4x4 ParticleMatrix(int index)
    {
        ref readonly var p = ref _particles[index];
        // The factor runs from 1 to EndSize: with EndSize 0.5 it is 0.75 at half life.
        float size = p.Size * (1f + (EndSize - 1f) * p.Progress);
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromAxisAngle(p.Axis, p.Angle)
                * Matrix4x4.CreateTranslation(p.Position);
        return SimulationSpace == SimulationSpace.Local ? m * Transform.LocalToWorld : m;
    }

    public Color ParticleColor(int index) => Color.Lerp(StartColor, EndColor, _particles[index].Progress);

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        // The floor of 0 keeps a long step with strong drag from reversing the velocity; Drag 2
        // over 0.1 s keeps 0.8 of it.
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Stepping i back makes the loop visit the swapped-in particle too, which has not
                // been aged yet.
                _particles[i--] = _particles[--_count]; // order does not matter: swap the last one in
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Angle += p.AngularSpeed * dt;
        }
    }

    private void RunEmission(float dt)
    {
        float previous = _time;
        _time += dt;
        // The scan stops at the first burst not yet due, so Bursts must be in ascending Time
        // order.
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _time)
            Emit(Bursts[_nextBurst++].Count);
        // Only time inside Duration counts, and the fraction carries over: rate 10 at 0.016 s adds
        // 0.16 a step, so the seventh step reaches 1.12, emits one and keeps 0.12.
        _emitDebt += RateOverTime * (MathF.Min(_time, Duration) - MathF.Min(previous, Duration));
        int whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
        if (_time < Duration)
            return;
        if (Loop)
        {
            // Keeps the overshoot, so a cycle of 1 s that ends at 1.02 restarts at 0.02 and bursts
            // due by then fire in this step.
            _time -= Duration;
            _nextBurst = 0;
            while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _time)
                Emit(Bursts[_nextBurst++].Count);
        }
        else
            _playing = false;
    }

    private void Finish()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Destroy: GameObject.Destroy(GameObject); break;
            case ParticleStopAction.Disable: GameObject.SetActive(false); break;
        }
    }

    private Particle Spawn(in Matrix4x4 toWorld)
    {
        var (offset, direction) = ShapePoint();
        var position = offset;
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Vector3.Transform(offset, toWorld);
            // Normalizing removes the object's scale, so StartSpeed alone sets the speed.
            direction = Vector3.Normalize(Vector3.TransformNormal(direction, toWorld));
        }
        var axis = Vector3.Normalize(RandomUnit() + new Vector3(0.01f, 0.02f, 0.03f));
        return new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Lerp(Next()),
            Axis = axis,
            Angle = Next() * MathF.Tau,
            AngularSpeed = StartSpin.Lerp(Next()) * Angles.Deg2Rad,
            Lifetime = MathF.Max(0.01f, StartLifetime.Lerp(Next())),
            Size = StartSize.Lerp(Next()),
        };
    }

    private (Vector3 Offset, Vector3 Direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
            {
                float spread = MathF.Tan(ConeAngle * Angles.Deg2Rad) * MathF.Sqrt(Next());
                float a = Next() * MathF.Tau;
                var dir = Vector3.Normalize(new Vector3(MathF.Cos(a) * spread, 1f, MathF.Sin(a) * spread));
                // The square root spreads starts evenly over the disc's area; sharing angle a with
                // the direction makes particles fly away from the axis.
                var disc = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * ShapeRadius * MathF.Sqrt(Next());
                return (disc, dir);
            }
            case ParticleShape.Ring:
            {
                float a = Next() * MathF.Tau;
                var rim = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                return (rim * ShapeRadius, Vector3.Normalize(Vector3.UnitY + rim * 0.15f));
            }
            default:
            {
                var dir = RandomUnit();
                if (Shape == ParticleShape.Hemisphere)
                    dir.Y = MathF.Abs(dir.Y);
                return (dir * ShapeRadius * Next(), dir);
            }
        }
    }

    private static Vector3 RandomUnit()
    {
        // A uniform height with a uniform angle covers the sphere evenly, without crowding at the
        // poles.
        float z = Next() * 2f - 1f, a = Next() * MathF.Tau, r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }

    private static float Next() => (float)Engine.Current.Services.GetOrCreate<LooksRandom>().NextDouble();

    // looks only: never the game's random stream; one per engine, so engines on other threads leave it alone
    private sealed class LooksRandom() : Random(1234);
}
