namespace Vornhalix.Framework.Presentation;

public partial class TweenerManager
{
    /// <summary>A reusable array of callbacks whose empty slots are filled before it grows.</summary>
    public struct Actions
    {
        private Action?[]? _actions;

        /// <summary>Puts the callback in the first empty slot, growing the array by the given slots when full.</summary>
        public void Add(Action a, int resizeIncrement)
        {
            if (_actions is null)
            {
                _actions = new Action?[resizeIncrement];
                _actions[0] = a;
                return;
            }
            var free = Array.IndexOf(_actions, null);
            if (free >= 0)
            {
                _actions[free] = a;
                return;
            }
            var oldLength = _actions.Length;
            Array.Resize(ref _actions, oldLength + resizeIncrement);
            _actions[oldLength] = a;
        }

        /// <summary>Empties the first slot holding an equal callback.</summary>
        public readonly void Remove(Action a)
        {
            if (_actions is null)
                return;
            for (var i = 0; i < _actions.Length; i++)
            {
                if (Equals(_actions[i], a))
                {
                    _actions[i] = null;
                    return;
                }
            }
        }

        /// <summary>Calls every filled slot in order; a callback added during the pass into a later slot runs in it.</summary>
        public readonly void Invoke()
        {
            // The field is read again after every call, since a callback may grow the array.
            for (var i = 0; _actions is not null && i < _actions.Length; i++)
                _actions[i]?.Invoke();
        }

        /// <summary>Empties every slot, keeping the array.</summary>
        public readonly void Clear()
        {
            if (_actions is not null)
                Array.Clear(_actions);
        }

        /// <summary>The number of filled slots.</summary>
        public readonly int Count
        {
            get
            {
                var count = 0;
                if (_actions is not null)
                {
                    foreach (var a in _actions)
                        if (a is not null)
                            count++;
                }
                return count;
            }
        }
    }
}
