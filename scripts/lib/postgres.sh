# shellcheck shell=bash
# A throwaway PostgreSQL for the backend's tests. Source common.sh and this file, then:
#   start_postgres   installs PostgreSQL if need be, starts one on a free port and exports TUVA_TEST_POSTGRES
#   stop_postgres    stops it and deletes its files; safe to call from an EXIT trap, started or not
# A TUVA_TEST_POSTGRES that is already set is used as it is.

find_postgres() {
    local initdb
    initdb=$(command -v initdb || find /usr/lib/postgresql -name initdb 2>/dev/null | sort -V | tail -n 1)
    [[ -n $initdb ]] && dirname "$initdb"
}

# PostgreSQL refuses to run as root.
run_postgres_tool() {
    local tool=$postgres_tools/$1
    shift
    if [[ $EUID -eq 0 ]]; then
        (cd / && runuser --user nobody -- "$tool" "$@")
    else
        "$tool" "$@"
    fi
}

start_postgres() {
    [[ -z ${TUVA_TEST_POSTGRES:-} ]] || return 0
    postgres_tools=$(find_postgres) || { install_packages postgresql && postgres_tools=$(find_postgres); } || return 1
    postgres_folder=$(mktemp -d /tmp/tuva-postgres.XXXXXX)
    [[ $EUID -ne 0 ]] || chown nobody "$postgres_folder"
    run_postgres_tool initdb --pgdata "$postgres_folder/data" --username tuva --auth trust \
        --encoding UTF8 --no-locale --no-sync >/dev/null || return 1

    local port
    for _ in {1..10}; do
        port=$((20000 + RANDOM % 10000))
        if run_postgres_tool pg_ctl start --wait --silent --pgdata "$postgres_folder/data" --log "$postgres_folder/log" \
            --options "-p $port -h 127.0.0.1 -k $postgres_folder -c fsync=off"; then
            export TUVA_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=tuva;Database=postgres"
            return 0
        fi
    done

    cat "$postgres_folder/log" >&2
    return 1
}

stop_postgres() {
    [[ -n ${postgres_folder:-} ]] || return 0
    run_postgres_tool pg_ctl stop --silent --mode immediate --pgdata "$postgres_folder/data" || true
    rm -rf "$postgres_folder"
    unset postgres_folder TUVA_TEST_POSTGRES
}
