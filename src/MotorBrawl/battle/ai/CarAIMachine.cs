using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>
/// The car AI's state machine, shared by the player's and the enemy's AI: it rams, backs off, pushes
/// and follows the rival by the distance between the two cars, stepped once per physics step. Its
/// seconds are counted 0.02 a step, so they run 1.2 times the game clock.
/// </summary>
public sealed class CarAIMachine
{
    public const float StepTime = 0.02f;

    public const float ForwardClose = 3.5f, BackClose = 4f, PushClose = 5f;
    public const float BackFar = 8f, FollowFar = 12f;
    public const float ForwardCrashLimit = 1.5f, BackCrashLimit = 2f, RamCrashLimit = 2f, PushCrashLimit = 1f;
    public const float StorageTime = 1.5f, NormalBackTime = 2f;
    public const int RamsBeforeForward = 2;

    /// <summary>The per-step routine of the current state.</summary>
    public delegate void UpdateState();

    public UpdateState? m_updateFunc;
    public float stateTime;
    public float crashTime;
    public int forwardCrashIndex;
    public PlayerMoveState state = PlayerMoveState.Undefined;
    public PlayerMoveState stateWillBe = PlayerMoveState.Undefined;
    public SceneObject? rival;

    readonly float forwardSpeed;
    readonly float backSpeed;
    readonly List<(WheelJoint Joint, WheelMotor Motor)> wheels = new();
    Transform? car;
    bool started;

    /// <param name="forwardSpeed">Motor speed of a forward drive toward larger x.</param>
    /// <param name="backSpeed">Motor speed of a back drive away from a rival at larger x.</param>
    public CarAIMachine(float forwardSpeed, float backSpeed)
    {
        this.forwardSpeed = forwardSpeed;
        this.backSpeed = backSpeed;
    }

    /// <summary>The driven wheels of the car under <paramref name="car"/>, with a working copy of each motor.</summary>
    public void FindWheels(Transform car, IEnumerable<string> wheelNames)
    {
        this.car = car;
        wheels.Clear();
        foreach (var name in wheelNames)
        {
            var joint = car.Find(name)?.SceneObject.GetComponent<WheelJoint>();
            if (joint == null) Log.Warning($"{car.SceneObject.Path}: no wheel joint \"{name}\" for the car AI");
            else wheels.Add((joint, joint.Motor));
        }
    }

    /// <summary>A start message: the type's first state from the next step on, and the rival read again.</summary>
    public void Start(PlayerMoveState initial, SceneObject? rival)
    {
        stateWillBe = initial;
        this.rival = rival;
        started = true;
    }

    /// <summary>The rival is gone: the wheels stop at once, and the machine is over from the next step.</summary>
    public void UpdateDie()
    {
        stateWillBe = PlayerMoveState.GameOver;
        Drive(0f);
    }

    /// <summary>One physics step; nothing before the first start.</summary>
    public void Step()
    {
        if (!started) return;
        stateTime += StepTime;
        if (state != stateWillBe) ChangeState(stateWillBe);
        m_updateFunc?.Invoke();
    }

    public void ChangeState(PlayerMoveState next)
    {
        state = next;
        stateTime = 0f;
        crashTime = 0f;
        switch (next)
        {
            case PlayerMoveState.Undefined:
                Drive(0f);
                m_updateFunc = UpdateUndefined;
                break;
            case PlayerMoveState.FoolForward:
                ForwardMove();
                m_updateFunc = ForwardMove;
                break;
            case PlayerMoveState.Forward:
                forwardCrashIndex = 0;
                ForwardMove();
                m_updateFunc = UpdateForward;
                break;
            case PlayerMoveState.Back:
                BackMove();
                m_updateFunc = UpdateBack;
                break;
            case PlayerMoveState.BackStorage:
                BackMove();
                m_updateFunc = UpdateBackStorage;
                break;
            case PlayerMoveState.ForwardCrash:
                forwardCrashIndex++;
                ForwardMove();
                m_updateFunc = UpdateForwardCrash;
                break;
            case PlayerMoveState.GameOver:
                m_updateFunc = UpdateDie;
                break;
            case PlayerMoveState.PushInDefendMode:
                forwardCrashIndex = 0;
                ForwardMove();
                m_updateFunc = UpdatePushInDefendMode;
                break;
            case PlayerMoveState.FollowPlayerInDefendMode:
                forwardCrashIndex = 0;
                ForwardMove();
                m_updateFunc = UpdateFollowPlayerInDefendMode;
                break;
            case PlayerMoveState.BackInNormalMode:
                BackMove();
                m_updateFunc = UpdateBackInNormalMode;
                break;
            case PlayerMoveState.ForwardInNormalMode:
                forwardCrashIndex = 0;
                ForwardMove();
                m_updateFunc = ForwardMove;
                break;
        }
    }

    /// <summary>Toward the rival: positive motor speed while the car is left of it.</summary>
    public void ForwardMove() => Drive(LeftOfRival() is { } left ? (left ? forwardSpeed : -forwardSpeed) : 0f);

    /// <summary>Away from the rival.</summary>
    public void BackMove() => Drive(LeftOfRival() is { } left ? (left ? -backSpeed : backSpeed) : 0f);

    void UpdateUndefined()
    {
        float d = Distance();
        if (d < BackFar) stateWillBe = PlayerMoveState.Back;
        else if (d > FollowFar) stateWillBe = PlayerMoveState.FollowPlayerInDefendMode;
    }

    void UpdateForward()
    {
        ForwardMove();
        if (Close(ForwardClose) && crashTime >= ForwardCrashLimit) stateWillBe = PlayerMoveState.BackStorage;
    }

    void UpdateBack()
    {
        BackMove();
        if (Close(BackClose) && crashTime >= BackCrashLimit) stateWillBe = PlayerMoveState.PushInDefendMode;
        else if (Distance() >= BackFar) stateWillBe = PlayerMoveState.Undefined;
    }

    void UpdateBackStorage()
    {
        BackMove();
        if (stateTime > StorageTime) stateWillBe = PlayerMoveState.ForwardCrash;
    }

    void UpdateForwardCrash()
    {
        ForwardMove();
        if (Close(ForwardClose) && crashTime >= RamCrashLimit)
            stateWillBe = forwardCrashIndex < RamsBeforeForward ? PlayerMoveState.BackStorage : PlayerMoveState.Forward;
    }

    void UpdatePushInDefendMode()
    {
        ForwardMove();
        if (Close(PushClose) && crashTime >= PushCrashLimit) stateWillBe = PlayerMoveState.Back;
    }

    void UpdateFollowPlayerInDefendMode()
    {
        ForwardMove();
        if (Distance() <= FollowFar) stateWillBe = PlayerMoveState.Undefined;
    }

    void UpdateBackInNormalMode()
    {
        BackMove();
        if (stateTime > NormalBackTime) stateWillBe = PlayerMoveState.Forward;
    }

    // A close step counts toward the crash timer; the timer keeps what it had when the cars part.
    bool Close(float within)
    {
        if (Distance() > within) return false;
        crashTime += StepTime;
        return true;
    }

    float Distance()
    {
        if (car == null || rival == null || !Objects.Alive(rival)) return float.PositiveInfinity;
        return Vector3.Distance(car.Position, rival.Transform.Position);
    }

    bool? LeftOfRival()
    {
        if (car == null || rival == null || !Objects.Alive(rival)) return null;
        return car.Position.X < rival.Transform.Position.X;
    }

    void Drive(float motorSpeed)
    {
        for (int i = 0; i < wheels.Count; i++)
        {
            var (joint, motor) = wheels[i];
            motor.MotorSpeed = motorSpeed;
            wheels[i] = (joint, motor);
            if (Objects.Alive(joint)) joint.Motor = motor;
        }
    }
}
