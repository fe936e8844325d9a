#!/usr/bin/env bash
# Installs the authentication service's emulator (npm firebase-tools, pinned) and starts it in the
# background on loopback; it stops by itself after AUTH_EMULATOR_LIFETIME seconds (default 3600).
# Run it, or source it to get FIREBASE_AUTH_EMULATOR_HOST exported (the tests default to 127.0.0.1:9099).
# Fails (1) when it cannot start the emulator; the emulator's test cases then skip.

inkblade_auth_emulator() {
    local version=15.38.1
    local port="${AUTH_EMULATOR_PORT:-9099}"
    local lifetime="${AUTH_EMULATOR_LIFETIME:-3600}"
    local prefix="${AUTH_EMULATOR_PREFIX:-${XDG_CACHE_HOME:-$HOME/.cache}/inkblade-auth-emulator}"
    local firebase="$prefix/node_modules/.bin/firebase"
    local work

    if (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then
        echo "auth emulator: something already listens on 127.0.0.1:$port; using it"
        export FIREBASE_AUTH_EMULATOR_HOST="127.0.0.1:$port"
        return 0
    fi
    if ! command -v npm >/dev/null; then
        echo "auth emulator: npm not found" >&2
        return 1
    fi
    if [ "$("$firebase" --version 2>/dev/null)" != "$version" ]; then
        echo "auth emulator: installing firebase-tools $version into $prefix"
        mkdir -p "$prefix" || return 1
        npm install --prefix "$prefix" --no-audit --no-fund --loglevel=error "firebase-tools@$version" >/dev/null \
            || { echo "auth emulator: npm install failed" >&2; return 1; }
    fi

    work="$(mktemp -d)" || return 1
    cat >"$work/firebase.json" <<JSON
{ "emulators": { "auth": { "host": "127.0.0.1", "port": $port }, "ui": { "enabled": false },
  "singleProjectMode": true } }
JSON
    (
        cd "$work" || exit 1
        CI=true nohup timeout "$lifetime" "$firebase" emulators:start --only auth --project demo-inkblade \
            >"$work/emulator.log" 2>&1 </dev/null &
        echo $! >"$work/emulator.pid"
    )

    local _
    for _ in $(seq 1 120); do
        if (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then
            echo "auth emulator: up at 127.0.0.1:$port (pid $(cat "$work/emulator.pid"))," \
                "stops by itself after ${lifetime}s"
            echo "auth emulator: log in $work/emulator.log"
            export FIREBASE_AUTH_EMULATOR_HOST="127.0.0.1:$port"
            return 0
        fi
        sleep 0.5
    done
    echo "auth emulator: did not come up; its log follows" >&2
    tail -20 "$work/emulator.log" >&2
    return 1
}

if [ "${BASH_SOURCE[0]}" != "$0" ]; then
    inkblade_auth_emulator
    _inkblade_status=$?
    unset -f inkblade_auth_emulator
    return $_inkblade_status
fi
inkblade_auth_emulator
exit $?
