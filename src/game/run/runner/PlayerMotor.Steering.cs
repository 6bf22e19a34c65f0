using Tarvex.Host.Rendering;

namespace GhoulDash;

// The drag works as a joystick: the further from where it began, the faster the runner slides sideways.
public sealed partial class PlayerMotor
{
    private const float TiltPerDrag = 0.5f;
    private const float SteeringGain = 10f;
    private const float SteeringWhileClimbing = 0.5f;

    internal float _xSmoothness = 1.6f;
    internal float _xSpeed = 8f;
    internal float _rotationLerp = 25f;

    /// <summary>The model's largest turn in degrees; it also scales the sideways step.</summary>
    internal float _rotationMax = 35f;

    internal float _xMax = 13f;
    internal float _xMin = -13f;

    /// <summary>Half the longest drag that counts, as a share of the screen's width.</summary>
    internal float _joystickLength = 0.08f;

    /// <summary>The share of the drag that is left after each frame without a touch.</summary>
    internal float _holdDownDecceleration = 0.9f;

    internal Transform _playerVisual = null!;
    internal Camera _mainCamera = null!;

    private Vector2 _mouseDownPosition;
    private Vector2 _currentMousePosition;
    private Vector2 _movementMousePosition;
    private float _initXMax = 10f;
    private float _initRotationLerp = 10f;
    private bool _canRotate;

    private Vector2 Pointer => _mainCamera.ScreenToViewport(Input.Pointer);

    public void BeforPlay() => _currentMousePosition = _mouseDownPosition;

    /// <summary>Reads the pointer, except during the win scene.</summary>
    public void Tick()
    {
        if (GameManager.Instance.inWinRoutine)
        {
            return;
        }

        if (Input.PointerPressed)
        {
            _mouseDownPosition = Pointer;
            _rotationLerp = _initRotationLerp;
        }
        else if (Input.PointerReleased)
        {
            _mouseDownPosition = Pointer;
        }
        else if (Input.PointerHeld)
        {
            _currentMousePosition = Pointer;
            _movementMousePosition = _currentMousePosition - _mouseDownPosition;
        }
        else
        {
            _movementMousePosition *= _holdDownDecceleration;
        }
    }

    private void Move(PlayerState state)
    {
        float tilt = _movementMousePosition.X * TiltPerDrag;
        if (MathF.Abs(tilt) > _joystickLength)
        {
            // The origin trails the finger, so that turning back takes effect at once.
            _mouseDownPosition = _currentMousePosition - (Vector2.UnitX * MathF.CopySign(_joystickLength / TiltPerDrag, tilt));
        }

        bool isClimbing = state == PlayerState.CLIMBING;
        float steering = tilt * _rotationMax * SteeringGain * (isClimbing ? SteeringWhileClimbing : 1f);
        Slide(steering);
        TurnModel(_canRotate ? steering : 0f, isClimbing ? Axes.Back : Axes.Up);
    }

    private void Slide(float steering)
    {
        float step = GameTime.PhysicsStep;
        Vector3 position = Transform.Position;
        float wanted = position.X + (steering * _xSmoothness * step);

        // In a gap narrower than its two margins the bounds cross, which Math.Clamp would throw at.
        float target = wanted < _xMin ? _xMin : MathF.Min(wanted, _xMax);
        Transform.Position = position with { X = Scalar.Mix(position.X, target, _xSpeed * step) };
    }

    private void TurnModel(float steering, Vector3 axis)
    {
        Quaternion goal = Rotations.About(axis, Math.Clamp(steering, -_rotationMax, _rotationMax));
        _playerVisual.Rotation = Rotations.Mix(_playerVisual.Rotation, goal, _rotationLerp * GameTime.PhysicsStep);
    }
}
